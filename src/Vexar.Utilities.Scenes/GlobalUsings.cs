global using Vexar.Basics;
global using Vexar.Engine;
