global using Kelto.Utility;
global using Lanterns.Platform;
