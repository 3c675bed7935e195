/*
 * Reads recipe text into instruments and named sounds, and mixes a sound's samples in a callback
 * given to its clip. The constructor looks up no names used by parts, so a part may name an
 * instrument or sound defined later. Render opens a Mixdown, AddRecipe walks the parts and follows
 * nested sounds, and AddTune lays the notes into the mix. One Rng is shared by that whole walk.
 */
namespace Gridvale.Engine;

/// <summary>Sounds written as recipes, in the form that content/sound/README.md gives, and synthesised when heard.</summary>
public sealed class SoundBook
{
    private readonly Dictionary<string, RecipeLine> m_instruments = [];
    private readonly Dictionary<string, Recipe> m_recipes = [];
    private readonly Dictionary<string, AudioClip> m_clips = [];

    public SoundBook(IEnumerable<string> files)
    {
        Recipe? open = null;
        foreach (var line in files.SelectMany(file => file.Split('\n')).Select(RecipeLine.Parse))
        {
            switch (line.Words)
            {
                case [] or ["#", ..]:
                    break;
                case ["instrument", var name]:
                    m_instruments.Add(name, line);
                    break;
                case ["sound" or "loop", var name]:
                    // Later part lines join this sound until another sound or loop begins; an
                    // instrument line in between does not close it. A repeated name makes Add
                    // throw.
                    m_recipes.Add(name, open = new Recipe(line, []));
                    break;
                default:
                    (open ?? throw new FormatException($"\"{line.Words[0]}\" belongs to no sound.")).Parts.Add(line);
                    break;
            }
        }
    }

    public IEnumerable<string> Names => m_recipes.Keys;

    public bool IsLoop(string name) => m_recipes[name].Loops;

    public AudioClip? Find(string name)
    {
        if (!m_clips.ContainsKey(name) && m_recipes.TryGetValue(name, out var recipe))
        {
            m_clips[name] = new AudioClip(name, recipe.Seconds, () => Render(recipe), Mixdown.Channels);
        }

        return m_clips.GetValueOrDefault(name);
    }

    private float[] Render(Recipe recipe)
    {
        var mix = new Mixdown(recipe.Seconds, recipe.Loops);
        // The seed is the sum of the name's character codes, so "ab" gives 97 + 98 = 195 and each
        // render starts from the same random sequence.
        AddRecipe(mix, recipe, new Cue(0, 1, 0), new Rng(recipe.Head.Words[1].Sum(letter => letter)));
        return mix.Finish(recipe.Head.Number("room", 0.15f), recipe.Head.Number("level", -20));
    }

    private void AddRecipe(Mixdown mix, Recipe recipe, Cue outer, Rng rng)
    {
        foreach (var part in recipe.Parts)
        {
            // Times and shifts add up, while gains multiply. At tempo 120 a step is 0.25 seconds,
            // so bar=1 at=0.5 starts 2.5 seconds after the outer cue.
            var cue = new Cue(
                outer.At + part.Number("at", 0) + (part.Number("bar", 0) * 8 * recipe.Step),
                outer.Gain * part.Number("gain", 1),
                outer.Shift + part.Number("shift", 0));
            if (part.Words is ["play", var other])
            {
                AddRecipe(mix, m_recipes[other], cue, rng);
            }
            else
            {
                // The part's settings win over the instrument's. The cue was read before this
                // merge, so at, bar, gain and shift count only on the part, while volume, hold,
                // pan and repeat may come from either.
                AddTune(mix, part.Over(m_instruments[part.Words[0]]), part.Number("step", recipe.Step), cue, rng);
            }
        }
    }

    private static void AddTune(Mixdown mix, RecipeLine part, float step, Cue cue, Rng rng)
    {
        var instrument = new Instrument(part);
        var tune = part.Words.Skip(1).DefaultIfEmpty("x").Select(word => Note.Parse(word, instrument.Pitch));
        var rendered = new Dictionary<(float Pitch, float Steps), float[]>();
        float gain = cue.Gain * part.Number("volume", 1);
        float at = cue.At;
        foreach (var note in Enumerable.Repeat(tune, (int)part.Number("repeat", 1)).SelectMany(notes => notes))
        {
            foreach (float pitch in note.Pitches)
            {
                // The shift is the same for the whole tune, so pitch and steps are enough of a
                // key. A repeated note reuses its samples and draws nothing more from the Rng.
                if (!rendered.TryGetValue((pitch, note.Steps), out float[]? samples))
                {
                    float seconds = note.Steps * step * part.Number("hold", 1);
                    samples = instrument.Render(pitch * MathF.Pow(2, cue.Shift / 12), seconds, rng);
                    rendered[(pitch, note.Steps)] = samples;
                }

                // Dividing by the square root keeps a chord's power near that of one note: each of
                // three gets about 0.58.
                mix.Add(samples, at, gain * note.Loudness / MathF.Sqrt(note.Pitches.Length), part.Number("pan", 0));
            }

            at += note.Steps * step;
        }
    }

    private readonly record struct Cue(float At, float Gain, float Shift);

    private sealed record Recipe(RecipeLine Head, List<RecipeLine> Parts)
    {
        public bool Loops => Head.Words[0] == "loop";

        /// <summary>An eighth note, in seconds.</summary>
        public float Step => 30 / Head.Number("tempo", 120);

        public float Seconds => Head.Number("length", Head.Number("bars", 1) * 8 * Step);
    }
}
