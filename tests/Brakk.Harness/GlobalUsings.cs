global using System.Numerics;
global using Brakk.Desktop;
global using Brakk.Engine;
global using Brakk.Game;
