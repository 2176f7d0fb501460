global using Vexar.Engine;
