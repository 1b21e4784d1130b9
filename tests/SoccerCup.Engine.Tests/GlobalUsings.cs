// The engine tests share their fixtures across folders.
global using SoccerCup.Engine.Tests.Engine;
global using SoccerCup.Engine.Tests.Physics;
global using SoccerCup.Engine.Tests.Rendering;
global using SoccerCup.Engine.Tests.Robustness;
global using SoccerCup.Engine.Tests.Support;
