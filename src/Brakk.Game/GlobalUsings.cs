global using System.Numerics;
global using Brakk.Engine;
global using static Brakk.Engine.Nodes;
