namespace Gridvale.Athletes;

/// <summary>Stances at times in seconds, played through smoothly. A loop's last key is its first again.</summary>
internal sealed class Movement(bool loops, (float Time, Stance Stance)[] keys)
{
    private const float c_breathSeconds = 3.2f;

    // Late enough that no portrait, and no quick action, is caught with its eyes shut.
    private const float c_blinkAt = 2.3f;
    private const float c_blinkSeconds = 0.1f;

    public static Movement Once(params (float Time, Stance Stance)[] keys) => new(loops: false, keys);

    /// <summary>Goes round the stances, evenly spaced, in so many seconds.</summary>
    public static Movement Loop(float seconds, params Stance[] stances) =>
        new(loops: true, [.. stances.Append(stances[0]).Select((stance, i) => (seconds * i / stances.Length, stance))]);

    /// <summary>Holds a stance, breathing.</summary>
    public static Movement Hold(Stance stance) => Loop(c_breathSeconds, stance, stance with
    {
        Shift = stance.Shift + new Vector3(0.006f, -0.008f, 0),
        Chest = stance.Chest + new Vector3(2.4f, 1.5f, 0),
        Head = stance.Head + new Vector3(1.2f, 0, 0.8f),
    });

    public Stance At(float time)
    {
        int last = keys.Length - 1;
        int next = 1;
        while (next < last && keys[next].Time < time)
        {
            next++;
        }

        Stance Key(int index) => keys[loops ? (index + last) % last : Math.Clamp(index, 0, last)].Stance;
        float share = Maths.InverseLerp(keys[next - 1].Time, keys[next].Time, time);
        return Stance.Between(Key(next - 2), Key(next - 1), Key(next), Key(next + 1), share);
    }

    /// <summary>The stance so long after the start: a loop goes round again, and anything else holds its end.</summary>
    public Stance After(float seconds) => At(loops ? Maths.Repeat(seconds, keys[^1].Time) : seconds);

    public Clip ToClip(string name, Rig rig)
    {
        var clip = new Clip(name, keys[^1].Time).Drive((time, weight) =>
        {
            rig.Take(At(time), weight);
            rig.Blink = 1 - Maths.Clamp01(MathF.Abs(time - c_blinkAt) / c_blinkSeconds);
        });
        return loops ? clip.Loop() : clip;
    }
}
