/*
 * Defines the game's sound effects as named Synth objects, built in code from tones and noise. All
 * yields them one at a time, so a sound is put together when the caller reaches it. One-off
 * effects are written out there, while the unlock sounds come from Unlock, which shares Arpeggio
 * with the upgrade, rank and pass sounds.
 */
namespace Cratelore.SoundGen;

/// <summary>The game's sound effects, each a few mixed voices with a fixed seed.</summary>
internal static class Effects
{
    /// <summary>The rarities in order, weakest first; each has an unlock sound, richer the rarer it is.</summary>
    public static readonly string[] Rarities = ["starting", "trophy_road", "rare", "super_rare", "epic", "mythic", "legendary", "chromatic"];

    /// <summary>
    /// The second Synth argument is the seed: 1 to 10 for the single effects and 20 to 27 for the
    /// unlocks, so no two share one.
    /// </summary>
    public static IEnumerable<(string Name, Synth Sound)> All()
    {
        yield return ("button_press", new Synth(0.08f, 1)
            .Tone(0, 0.08f, 1350, 1100, 0.8f, 0.018f, brightness: 0.3f)
            .Noise(0, 0.02f, 0.25f, 0.006f, 0.2f, 0.4f)
            .Normalize(0.55f));
        yield return ("pick_strike", new Synth(0.22f, 2)
            .Noise(0, 0.22f, 1f, 0.035f, 0.05f, 0.5f)
            .Tone(0, 0.2f, 210, 120, 0.9f, 0.05f)
            .Tone(0.003f, 0.18f, 2400, 2300, 0.25f, 0.03f)
            .Normalize(0.8f));
        yield return ("coins_land", new Synth(0.18f, 3)
            .Tone(0, 0.18f, 2637, 2637, 0.6f, 0.045f)
            .Tone(0, 0.18f, 3951, 3951, 0.35f, 0.03f)
            .Tone(0.035f, 0.14f, 3136, 3136, 0.4f, 0.035f)
            .Normalize(0.45f));
        yield return ("box_drop", new Synth(0.4f, 4)
            .Tone(0, 0.4f, 140, 55, 1f, 0.09f, brightness: 0.4f)
            .Noise(0, 0.3f, 0.6f, 0.05f, 0.6f, 0.9f)
            .Normalize(0.85f));
        yield return ("box_burst", new Synth(0.8f, 5)
            .Noise(0, 0.5f, 1f, 0.09f, 0.1f, 0.85f)
            .Tone(0.02f, 0.7f, 523, 523, 0.35f, 0.25f, brightness: 0.5f, attack: 0.02f)
            .Tone(0.06f, 0.7f, 659, 659, 0.3f, 0.25f, brightness: 0.5f, attack: 0.02f)
            .Tone(0.1f, 0.7f, 784, 784, 0.3f, 0.25f, brightness: 0.5f, attack: 0.02f)
            .Normalize(0.85f));
        yield return ("result_window", new Synth(0.3f, 6)
            .Tone(0, 0.3f, 420, 880, 0.7f, 0.12f, attack: 0.03f)
            .Noise(0, 0.25f, 0.2f, 0.08f, 0.7f, 0.3f, attack: 0.05f)
            .Normalize(0.5f));
        yield return ("count_tick", new Synth(0.04f, 7)
            .Tone(0, 0.04f, 1900, 1900, 0.6f, 0.008f)
            .Normalize(0.3f));
        // The name is built from the Rarities entry, as in "unlock_epic", and the index sets the
        // richness, so reordering that array changes the sounds.
        for (var rarity = 0; rarity < Rarities.Length; rarity++)
        {
            yield return ("unlock_" + Rarities[rarity], Unlock(rarity));
        }

        yield return ("upgrade", Arpeggio(8, [523, 659, 784, 1047], 0.07f, 0.22f, 0.5f).Normalize(0.7f));
        // The extra tone starts at 0.45, one step after the last note at 0.36, and ends at 0.95,
        // within the length of 1.325.
        yield return ("rank_up", Arpeggio(9, [392, 523, 659, 784, 1047], 0.09f, 0.35f, 0.7f)
            .Tone(0.45f, 0.5f, 1047, 1047, 0.4f, 0.3f, brightness: 0.7f)
            .Normalize(0.75f));
        yield return ("pass_level_up", Arpeggio(10, [784, 1175], 0.12f, 0.45f, 0.2f)
            .Noise(0.1f, 0.5f, 0.15f, 0.2f, 0.02f, 0.1f, attack: 0.05f)
            .Normalize(0.65f));
    }

    /// <summary>A rising chord: the rarer, the more notes, the higher they climb and the longer it rings.</summary>
    private static Synth Unlock(int rarity)
    {
        var notes = new List<float>();
        float[] scale = [523, 659, 784, 1047, 1319, 1568, 2093, 2637];
        // Over the eight rarities this gives 3, 3, 4, 4, 5, 5, 7 and 7 notes. Math.Min repeats the
        // top note should the count ever outgrow the scale.
        for (var i = 0; i < 3 + rarity / 2 + (rarity >= 6 ? 1 : 0); i++) notes.Add(scale[Math.Min(i, scale.Length - 1)]);
        var ring = 0.25f + rarity * 0.06f;
        var synth = Arpeggio(20 + (ulong)rarity, notes.ToArray(), 0.06f, ring, 0.3f + rarity * 0.08f);
        // Noise joins from "epic" (index 4) upwards and lasts from 0.6 to 0.75, shorter than the
        // arpeggio it is laid over.
        if (rarity >= 4) synth.Noise(0, 0.4f + rarity * 0.05f, 0.08f * rarity, 0.15f, 0.02f, 0.2f, attack: 0.04f);
        return synth.Normalize(0.55f + rarity * 0.04f);
    }

    private static Synth Arpeggio(ulong seed, float[] notes, float step, float ring, float brightness)
    {
        // Leaves two and a half rings after the last step: four notes at 0.07 with a ring of 0.22
        // make 0.28 + 0.55 = 0.83.
        var length = step * notes.Length + ring * 2.5f;
        var synth = new Synth(length, seed);
        for (var i = 0; i < notes.Length; i++)
        {
            // A note starts one step after the one before and runs to the end of the sound, so the
            // notes overlap into a chord.
            synth.Tone(i * step, length - i * step, notes[i], notes[i], 0.5f, ring, brightness);
        }

        return synth;
    }
}
