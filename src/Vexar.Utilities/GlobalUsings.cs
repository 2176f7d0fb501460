global using Vexar.Basics;
