global using System.Numerics;
global using Brakk.Content;
global using Brakk.Desktop;
global using Brakk.Engine;
