using System.Runtime.CompilerServices;

namespace Lampkeeper.Engine;

/// <summary>
/// Named clips, shared by everything that plays them. In content: a map of clips, the path of a
/// <see cref="ClipFile"/>, or a list of these in which a later clip replaces an earlier one of its name.
/// </summary>
public sealed class ClipSet
{
    // By store as well as by text, because calls and pictures belong to one run.
    private static readonly ConditionalWeakTable<AssetStore, ConditionalWeakTable<Data, ClipSet>> Parsed = [];

    // Each clip is read when first played or looked at: a panel that never opens costs its clips nothing.
    private readonly OrderedDictionary<string, Lazy<KeyframeClip>> clips = [];

    private ClipSet(IEnumerable<Lazy<KeyframeClip>> all, IEnumerable<string> names)
    {
        foreach (var (clip, name) in all.Zip(names))
        {
            clips[name] = clip;
        }
    }

    public static ClipSet Empty { get; } = new([], []);

    /// <summary>In the order written, leaving out (and logging) any that is written wrongly.</summary>
    public IReadOnlyList<KeyframeClip> All => field ??= [.. clips.Keys.Select(Find).OfType<KeyframeClip>()];

    public IReadOnlyList<string> Names => clips.Keys;

    public static ClipSet Read(Data data, Binder binder)
    {
        if (data.Text != null)
        {
            return binder.Read<ClipFile>(data).Clips;
        }

        var parsed = Parsed.GetOrCreateValue(binder.Store);
        if (!parsed.TryGetValue(data, out var set) || set.IsStale)
        {
            if (data.Items is { } items)
            {
                var sets = items.Select(item => Read(item, binder)).ToList();
                set = new(sets.SelectMany(part => part.clips.Values), sets.SelectMany(part => part.clips.Keys));
            }
            else
            {
                var entries = data.AsMap().ToList();
                set = new(entries.Select(entry => new Lazy<KeyframeClip>(() => new KeyframeClip(entry, binder))), entries.Select(entry => entry.Key));
            }

            parsed.AddOrUpdate(data, set);
        }

        return set;
    }

    /// <summary>The clip of that name; null, with the reason logged, when it is written wrongly.</summary>
    public KeyframeClip? Find(string? name)
    {
        if (name == null || !clips.TryGetValue(name, out var clip))
        {
            return null;
        }

        try
        {
            return clip.Value;
        }
        catch (ContentException problem)
        {
            Log.Error(problem.Message);
            return null;
        }
    }

    /// <summary>Whether a clip already read holds a picture of a bundle since let go.</summary>
    private bool IsStale => clips.Values.Any(clip => clip.IsValueCreated && clip.Value.Tracks.Any(track => track.IsStale));

    /// <summary>Why these clips cannot be played on a node, each reason with its own file and line.</summary>
    internal List<string> ProblemsOn(Node root)
    {
        var problems = new List<string>();
        foreach (var lazy in clips.Values)
        {
            KeyframeClip clip;
            try
            {
                clip = lazy.Value;
            }
            catch (ContentException problem)
            {
                problems.Add(problem.Message);
                continue;
            }

            if (clip.Next != null && Find(clip.Next) == null)
            {
                problems.Add(clip.Source.Error($"there is no clip \"{clip.Next}\" to follow \"{clip.Name}\"").Message);
            }

            problems.AddRange(clip.Tracks.Select(track => track.Target.ProblemOn(root)).OfType<string>());
            foreach (var (_, call) in clip.Events)
            {
                try
                {
                    call.Check(root);
                    CheckName(call, root);
                }
                catch (ContentException problem)
                {
                    problems.Add(problem.Message);
                }
            }
        }

        return problems;
    }

    // At run time an unknown trigger or clip is passed over, so a slip of the pen would go unseen.
    private static void CheckName(Call call, Node root)
    {
        var isUnknown = (call.NearTarget(root), call.Method, call.Argument) switch
        {
            (Animator animator, nameof(Animator.SetTrigger), { } name) => !animator.HasTrigger(name),
            (Skeleton skeleton, nameof(Skeleton.Play), { } name) => !skeleton.Has(name),
            _ => false,
        };
        if (isUnknown)
        {
            throw call.Source.Error($"there is no trigger or clip \"{call.Argument}\"");
        }
    }
}
