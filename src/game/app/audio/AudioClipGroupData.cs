namespace Corvane.Pallor.App;

/// <summary>How a group picks its next clip.</summary>
public enum AudioClipGroupTypeEnum
{
    SEQUENTIAL,
    RANDOM,
    RANDOM_NO_REPEAT,
}

/// <summary>Interchangeable clips, and the rule by which the next of them is chosen.</summary>
public sealed class AudioClipGroupData(AudioClipGroupTypeEnum type, List<string> audioClips)
{
    public AudioClipGroupTypeEnum Type { get; } = type;

    public List<string> AudioClips { get; } = audioClips;

    public int LastPlayedIndex { get; private set; }

    public string PickNextClip()
    {
        var count = AudioClips.Count;
        LastPlayedIndex = Type switch
        {
            AudioClipGroupTypeEnum.SEQUENTIAL => (LastPlayedIndex + 1) % count,
            AudioClipGroupTypeEnum.RANDOM_NO_REPEAT => SkipLastPlayed(Rng.Range(0, count - 1)),
            _ => Rng.Range(0, count),
        };
        return AudioClips[LastPlayedIndex];
    }

    private int SkipLastPlayed(int index) => index >= LastPlayedIndex ? index + 1 : index;
}
