/*
 * Registers two resources for each key in Sounds, both under the Audio folder and the key: an
 * AudioFile record that names the clip, and an AudioClip built from a score. Register runs the
 * group methods, and these call Add with a key and a function that chains notes onto a Synth. The
 * score runs when the clip is built, so registration itself makes no samples. The groups share no
 * state.
 */
namespace Corvane.Client.Resources;

/// <summary>The sound records and their clips. A clip is synthesised when it is first played.</summary>
static class ShippedSounds
{
    /// <summary>
    /// Add builds its paths from the same constant that the attribute on Register names, so the two
    /// cannot drift apart.
    /// </summary>
    const string Folder = "Audio";

    [ResourceFolder(Folder)]
    static void Register()
    {
        // A new group must be called from here, or its keys get neither a record nor a clip.
        AddControls();
        AddCards();
        AddGains();
        AddActions();
        AddSolitaire();
    }

    static void AddControls()
    {
        Add(Sounds.Button, s => s.Tick(3));
        Add(Sounds.Toggle, s => s.Tick(2).Tick(5, at: .045f, level: .18f));
        Add(Sounds.InputFocus, s => s.Tick(5, level: .12f));
        // Opening and closing mirror each other: the same two ticks with the same spacing, 1 then
        // 3 here and 3 then 1 below.
        Add(Sounds.DropdownOpen, s => s.Tick(1).Tick(3, at: .05f));
        Add(Sounds.DropdownClose, s => s.Tick(3).Tick(1, at: .05f));
        Add(Sounds.PopUp, s => s.Glide(-3, 3, .14f));
        Add(Sounds.Error, s => s.Bell(-4, length: .22f).Bell(-6, at: .11f, length: .32f));
        Add(Sounds.Notification, s => s.Chime([3, 7], gap: .11f));
    }

    static void AddCards()
    {
        Add(Sounds.CardFlip, s => s.Paper(.13f, .7f).Tick(-2, at: .1f, level: .08f));
        Add(Sounds.CardSelect, s => s.Paper(.06f, .8f).Tick(4, at: .02f, level: .16f));
        Add(Sounds.CardDeselect, s => s.Paper(.06f, .4f).Tick(1, at: .02f, level: .16f));
        Add(Sounds.CardEnter, s => s.Paper(.2f));
        Add(Sounds.CardPickUp, s => s.Paper(.09f, .8f).Glide(-3, 0, .09f, level: .1f));
        Add(Sounds.CardPutDown, s => s.Paper(.06f, .3f).Glide(-7, -11, .1f, at: .02f));
        Add(Sounds.CardFlyHome, s => s.Paper(.34f, .35f).Tick(0, at: .3f, level: .1f));
        // Each start is counted from the beginning of the sound, not from the stroke before: the
        // four strokes start at 0, .08, .16 and .24.
        Add(Sounds.DealCards, s => s.Paper(.08f).Paper(.08f, .6f, at: .08f)
            .Paper(.08f, .7f, at: .16f).Paper(.12f, .8f, at: .24f));
        Add(Sounds.CardReveal, s => s.Paper(.14f, .7f).Chime([3, 5, 7], at: .08f));
    }

    static void AddGains()
    {
        Add(Sounds.CreditParticle, s => s.Chime([8, 10], gap: .05f, length: .2f, level: .1f));
        Add(Sounds.DrawParticle, s => s.Paper(.08f, .8f).Bell(7, length: .2f, level: .1f));
        Add(Sounds.GainCredits, s => s.Chime([5, 8, 10], gap: .06f, length: .35f));
        Add(Sounds.GainManyCredits, s => s.Chime([5, 7, 8, 10, 8, 10, 12], gap: .06f, level: .14f));
        Add(Sounds.GainTickets, s => s.Chime([4, 6, 9], gap: .07f));
        Add(Sounds.GainCard, s => s.Chime([0, 2, 3, 5]));
        Add(Sounds.GainDraw, s => s.Paper(.1f, .8f).Chime([2, 5], at: .05f));
        Add(Sounds.GainBling, s => s.Chime([7, 9, 10, 12, 14], gap: .045f, level: .1f));
        Add(Sounds.PrizeClaim, s => s.Chime([0, 3, 5, 7], gap: .07f, length: .7f));
        // The first three notes start at 0, .1 and .2. The closing ones start at .32, only .01
        // apart, so they are heard as one chord.
        Add(Sounds.Fanfare, s => s.Chime([0, 2, 3], gap: .1f).Chime([0, 5, 7], gap: .01f, at: .32f, length: 1, level: .14f));
        Add(Sounds.Jackpot, s => s.Chime([0, 2, 3, 5, 2, 3, 5, 7, 5, 7, 8], level: .15f)
            .Chime([0, 5, 8, 10], gap: .015f, at: .92f, length: 1.4f, level: .13f));
    }

    static void AddActions()
    {
        Add(Sounds.SpendCredits, s => s.Chime([10, 8, 7], gap: .05f, length: .22f, level: .12f));
        Add(Sounds.SpendTickets, s => s.Paper(.1f, 1).Chime([6, 4], at: .06f, length: .25f, level: .12f));
        Add(Sounds.Make, s => s.Glide(-5, 5, .3f, level: .14f).Chime([5, 7, 8, 10], gap: .06f, at: .18f));
        Add(Sounds.Vault, s => s.Tick(-3).Tick(-2, at: .07f).Glide(-8, -13, .25f, at: .15f, level: .4f)
            .Chime([0, 3, 5], at: .3f, length: .8f));
        Add(Sounds.OddsRising, s => s.Glide(0, 4, .16f, level: .16f));
        Add(Sounds.StealWon, s => s.Paper(.12f, .9f).Chime([2, 4, 5, 9], gap: .06f, at: .08f));
        // The notes fall from -1 to -6, where those of StealWon climb from 2 to 9.
        Add(Sounds.StealLost, s => s.Chime([-1, -3, -4, -6], gap: .13f, length: .4f));
        Add(Sounds.GadgetLock, s => s.Tick(1).Tick(-4, at: .07f, level: .35f));
        Add(Sounds.GadgetPackPet, s => s.Glide(0, 5, .1f).Glide(2, 7, .14f, at: .11f));
        Add(Sounds.GadgetBling, s => s.Chime([8, 10, 12, 13], gap: .04f, level: .1f));
        Add(Sounds.GadgetScrubber, s => s.Paper(.12f, .9f).Paper(.12f, .6f, at: .12f).Paper(.16f, .9f, at: .24f));
    }

    static void AddSolitaire()
    {
        Add(Sounds.SolitaireMove, s => s.Paper(.08f, .5f).Tick(-4, at: .06f, level: .12f));
        Add(Sounds.SolitaireFoundation, s => s.Paper(.06f, .7f).Bell(5, at: .04f, length: .3f, level: .14f));
        Add(Sounds.SolitaireUndo, s => s.Glide(2, -2, .12f, level: .16f));
        Add(Sounds.SolitaireHint, s => s.Chime([4, 7], length: .3f, level: .12f));
        Add(Sounds.SolitaireNoMove, s => s.Glide(-6, -9, .12f));
    }

    // Every record is unique: a dozen cards that flip in one frame would otherwise add up to a bang.
    static void Add(string key, Func<Synth, Synth> score)
    {
        // The record and the clip share one path and differ by type. The record refers to its clip
        // by the bare key, without the folder.
        PackagedResources.Register($"{Folder}/{key}", () => new AudioFile { clipKey = key, clipPath = key, unique = true });
        // Each build starts from a new Synth, so no score picks up notes of another. The samples
        // must go with Synth's own rate, as any other would shift their pitch and length.
        PackagedResources.Register($"{Folder}/{key}", () => new AudioClip(score(new()).ToSamples(), Synth.SampleRate));
    }
}
