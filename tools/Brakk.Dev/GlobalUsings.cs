global using System.Numerics;
global using Brakk.Content;
global using Brakk.Desktop;
global using Brakk.Engine;
global using Brakk.Game;
global using Brakk.Harness;
