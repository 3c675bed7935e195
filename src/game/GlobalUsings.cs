global using System.Collections;
global using System.Numerics;
global using Gridvale.Core;
global using Gridvale.Engine;
global using Melvon.Core;
global using Melvon.Core.Collections;
global using Melvon.Core.Storage;
global using JsonArray = System.Collections.Generic.List<object?>;
global using JsonObject = System.Collections.Generic.Dictionary<string, object?>;
