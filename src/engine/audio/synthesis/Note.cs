/*
 * Turns one word of a tune into pitches in hertz, a length in steps and a loudness, with Hertz
 * converting each name in a chord.
 */
using System.Globalization;

namespace Gridvale.Engine;

/// <summary>One word of a tune: "C4", a chord "C4+E4+G4", a hit "x", a soft hit "o" or a rest ".", then ":steps".</summary>
internal sealed record Note(float[] Pitches, float Steps, float Loudness)
{
    /// <summary>
    /// A letter's index is its distance in semitones above C, with dots holding the places of the
    /// sharps.
    /// </summary>
    private const string c_octave = "C.D.EF.G.A.B";

    public static Note Parse(string word, float ownPitch)
    {
        string[] parts = word.Split(':');
        float steps = parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : 1;
        return parts[0] switch
        {
            "." => new Note([], steps, 0),
            "x" => new Note([ownPitch], steps, 1),
            "o" => new Note([ownPitch], steps, 0.4f),
            var names => new Note([.. names.Split('+').Select(Hertz)], steps, 1),
        };
    }

    private static float Hertz(string name)
    {
        if (name is not [>= 'A' and <= 'G', .. "" or "#" or "b", >= '0' and <= '9'])
        {
            throw new FormatException($"\"{name}\" is not a note.");
        }

        int semitone = c_octave.IndexOf(name[0]) + (name[1] == '#' ? 1 : 0) - (name[1] == 'b' ? 1 : 0);
        // A4, at index 9, is the anchor. C4 has semitone 0, so 440 times 2 to the power -9/12
        // gives about 261.6.
        return 440 * MathF.Pow(2, name[^1] - '4' + ((semitone - 9) / 12f));
    }
}
