using System.Text.Json.Serialization;

namespace Gridvale.Desktop;

/// <summary>
/// The readers and writers of the files that this machine's services keep, made when the game is compiled rather
/// than by reflection at launch. The format is the serialiser's default, as it always was.
/// </summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(LocalSavedGames.Entry), TypeInfoPropertyName = "SavedGame")]
[JsonSerializable(typeof(Dictionary<int, NotificationSchedule.Entry>), TypeInfoPropertyName = "NotificationEntries")]
[JsonSerializable(typeof(Dictionary<string, double>))]
[JsonSerializable(typeof(Dictionary<string, bool>))]
internal sealed partial class DesktopJson : JsonSerializerContext;
