global using System.Numerics;
global using Brakk.Content;
global using Brakk.Engine;
