global using Vexar.Assets;
global using Vexar.Basics;
global using Vexar.Engine;
global using Vexar.Engine.Sdl;
