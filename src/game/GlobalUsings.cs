global using System.Collections;
global using System.Numerics;
global using Gridvale.Engine;
global using JsonArray = System.Collections.Generic.List<object?>;
global using JsonObject = System.Collections.Generic.Dictionary<string, object?>;
