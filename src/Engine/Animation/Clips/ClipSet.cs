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

    private readonly OrderedDictionary<string, KeyframeClip> clips = [];

    private ClipSet(IEnumerable<KeyframeClip> all)
    {
        foreach (var clip in all)
        {
            clips[clip.Name] = clip;
        }
    }

    public static ClipSet Empty { get; } = new([]);

    /// <summary>In the order written.</summary>
    public IReadOnlyList<KeyframeClip> All => clips.Values;

    public IReadOnlyList<string> Names => clips.Keys;

    public static ClipSet Read(Data data, Binder binder)
    {
        if (data.Text != null)
        {
            return binder.Read<ClipFile>(data).Clips;
        }

        var parsed = Parsed.GetOrCreateValue(binder.Store);
        if (!parsed.TryGetValue(data, out var set) || set.All.Any(clip => clip.Tracks.Any(track => track.IsStale)))
        {
            set = new(data.Items?.SelectMany(item => Read(item, binder).All)
                ?? data.AsMap().Select(entry => new KeyframeClip(entry, binder)));
            parsed.AddOrUpdate(data, set);
        }

        return set;
    }

    public KeyframeClip? Find(string? name) => name == null ? null : clips.GetValueOrDefault(name);

    /// <summary>Why these clips cannot be played on a node, each reason with its own file and line.</summary>
    internal List<string> ProblemsOn(Node root)
    {
        var problems = new List<string>();
        foreach (var clip in All)
        {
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
