namespace Lampkeeper.Engine;

/// <summary>Puts a tree of nodes in the poses of a set of clips. The pose it finds them in is their rest pose.</summary>
internal sealed class Poser
{
    private readonly Dictionary<KeyframeClip, Channel?[]> byClip = [];
    private readonly Channel[] channels;

    public Poser(Node root, ClipSet clips)
    {
        var bound = new Dictionary<(SceneObject, Property), Channel>();
        foreach (var clip in clips.All)
        {
            byClip[clip] = Array.ConvertAll(clip.Tracks, track => Bind(track.Target));
        }

        channels = [.. bound.Values];

        Channel? Bind(TrackTarget target)
        {
            if (target.Find(root) is not { } found)
            {
                Log.Warning($"{root} cannot play a track: {target.ProblemOn(root)}");
                return null;
            }

            var key = (found, target.Property);
            return bound.GetValueOrDefault(key) ?? (bound[key] = target.Property.Bind(found));
        }
    }

    public void BeginFade() => Array.ForEach(channels, static channel => channel.BeginFade());

    public void Show(KeyframeClip clip, float time, float weight)
    {
        var driven = byClip[clip];
        for (var i = 0; i < driven.Length; i++)
        {
            if (driven[i] is { } channel)
            {
                clip.Tracks[i].Show(channel, time, weight);
            }
        }
    }

    /// <summary>Takes back to rest whatever other clips have moved and <paramref name="except"/> does not drive.</summary>
    public void ShowRest(KeyframeClip? except, float weight = 1)
    {
        foreach (var channel in channels)
        {
            if (channel.IsMoved && (except == null || Array.IndexOf(byClip[except], channel) < 0))
            {
                channel.ShowRest(weight);
            }
        }
    }
}
