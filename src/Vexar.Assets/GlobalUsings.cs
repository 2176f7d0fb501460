global using Vexar.Engine;
global using Vexar.Utilities;
