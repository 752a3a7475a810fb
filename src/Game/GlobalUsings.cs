global using Engine;
global using Game.Core;
global using System.Runtime.CompilerServices;
