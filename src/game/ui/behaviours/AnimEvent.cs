/*
 * Runs the actions listed under a key, at once or after their delay, and ignores triggers while
 * disabled.
 */
namespace Gridvale.Ui;

/// <summary>Named actions, each with a delay, for clips to set off.</summary>
public sealed class AnimEvent : Component
{
    public List<EventData> Events { get; } = [];

    public void TriggerAnimationEvent(string key)
    {
        if (!Enabled)
        {
            return;
        }

        // Entries that share a name all run. FindAll makes a new list, so an action may change
        // Events during the loop.
        foreach (var (_, action, delay) in Events.FindAll(entry => entry.Name == key))
        {
            if (delay > 0)
            {
                After(delay, action);
            }
            else
            {
                action();
            }
        }
    }

    public void HideSelf() => Node.SetActive(false);

    public sealed record EventData(string Name, Action Event, float Delay = 0);
}
