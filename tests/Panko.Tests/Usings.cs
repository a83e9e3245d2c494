global using Xunit;
global using Panko.Platform;
