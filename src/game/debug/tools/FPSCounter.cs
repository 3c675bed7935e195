using System.Globalization;

namespace Gridvale.QA;

/// <summary>A label of the measured frame rate, renewed on a grid of half seconds.</summary>
public sealed class FPSCounter : Component
{
    public SmartText Text = null!;

    private Routine? m_routine;

    /// <summary>Seconds between two readings.</summary>
    public float UpdateFrequency { get; set; } = 0.5f;

    /// <summary>The next reading's time after one at <paramref name="now"/>: the first step of the grid past it.</summary>
    public static float NextReading(float next, float now, float interval) =>
        next + (interval * MathF.Max(1, MathF.Ceiling((now - next) / interval)));

    public static string Format(int frames, float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:f2} fps", frames / seconds);

    protected override void OnEnable() => m_routine = StartRoutine(Count());

    protected override void OnDisable() => m_routine?.Stop();

    private IEnumerator Count()
    {
        float last = Time.Real;
        float now = last;
        float next = now + UpdateFrequency;
        int frames = 0;
        while (true)
        {
            do
            {
                yield return null;
                frames++;
                now = Time.Real;
            }
            while (now < next);

            Text.Text = Format(frames, now - last);
            next = NextReading(next, now, UpdateFrequency);
            last = now;
            frames = 0;
        }
    }
}
