using Cantoria.Media;

namespace Grisk.Fonix;

/// <summary>All sounding cues by playback id, and who has to give way when a pool of voices is full.</summary>
sealed class CueVoices
{
    const int StandardVoices = 32;

    // Ids only grow, so the order of adding is that of the ids; and walking it, in every frame, allocates nothing.
    readonly OrderedDictionary<uint, CueVoice> voices = [];
    uint lastId;

    public static CueVoices Current => Stage.Local<CueVoices>();

    public List<VoicePool> Pools { get; } = [];

    /// <summary>The oldest first.</summary>
    public IEnumerable<CueVoice> Sounding => voices.Values.Where(voice => !voice.HasEnded);

    public CueVoice? Find(uint id) => voices.GetValueOrDefault(id) is { HasEnded: false } voice ? voice : null;

    public ExPlayback Add(CueVoice voice)
    {
        Sweep();
        if (!MakeRoom(voice.Parameters))
            return ExPlayback.Invalid;
        voices.Add(++lastId, voice);
        AudioRuntime.Mixer.Play(voice.Source, Bus.Effects);
        return new ExPlayback(lastId);
    }

    public void StopAll(Func<CueVoice, bool>? which = null)
    {
        foreach (var voice in Sounding.Where(which ?? (_ => true)))
            voice.Stop();
    }

    /// <summary>Moves the sounds that a 3D source or listener places.</summary>
    public void Follow(FonixObject moved)
    {
        foreach (var voice in voices.Values)
        {
            if (voice.Parameters.Source == moved || voice.Parameters.Listener == moved)
                voice.Apply();
        }
    }

    public void Sweep()
    {
        // Backwards by index, since a query over the entries would allocate in every frame that a cue sounds.
        for (var index = voices.Count - 1; index >= 0; index--)
        {
            if (voices.GetAt(index).Value.HasEnded)
                voices.RemoveAt(index);
        }
    }

    bool MakeRoom(CueParameters wanted)
    {
        var capacity = Pools.Where(pool => pool.identifier == wanted.Pool).Sum(pool => pool.numVoices)
            + (wanted.Pool == 0 ? StandardVoices : 0);
        var rivals = Sounding.Where(voice => voice.Parameters.Pool == wanted.Pool).ToList();
        if (rivals.Count < capacity)
            return true;

        var weakest = rivals.MinBy(voice => voice.Parameters.Priority);
        var lead = wanted.Priority - weakest?.Parameters.Priority;
        var wins = lead > 0 || (lead == 0 && wanted.ControlMethod == Ex.VoiceControlMethod.PreferLast);
        if (wins)
            weakest!.Stop();
        return wins;
    }
}
