/*
 * Indexes the elements with ids in the kit's files, then finds the outside elements that a
 * picture's references lead to. The constructor fills the index once; Needs only reads it and
 * keeps its working state to itself, so one kit serves many files.
 */
using System.Xml.Linq;

namespace Lampkeeper.Bake;

/// <summary>The shared drawing pieces, which any picture can refer to by id without defining them.</summary>
public sealed class Kit
{
    public const string Folder = "common/kit";

    private readonly Dictionary<string, XElement> pieces = [];

    public Kit(IEnumerable<SourceFile> files)
    {
        var owners = new Dictionary<string, string>();
        foreach (var source in files.Where(file => file.IsIn(Folder) && file.Is(".svg")))
        {
            var file = new SvgFile(source.Text, source.Name);
            foreach (var (id, element) in file.ById)
            {
                if (!owners.TryAdd(id, file.File))
                {
                    throw SvgFile.Error(element, $"the id '{id}' is already in {owners[id]}");
                }

                pieces[id] = element;
            }
        }
    }

    /// <summary>Everything outside <paramref name="body"/> that it needs. The file's own ids win.</summary>
    public List<XElement> Needs(SvgFile file, IEnumerable<XElement> body)
    {
        var needed = new List<XElement>();
        var present = body.ToHashSet();
        var pending = new Queue<XElement>(body);
        while (pending.TryDequeue(out var element))
        {
            foreach (var (id, at) in SvgFile.References(element))
            {
                // The file's ids are tried first even for references inside kit pieces, so a
                // picture can replace a part that a piece uses.
                var target = file.ById.GetValueOrDefault(id) ?? pieces.GetValueOrDefault(id)
                    ?? throw SvgFile.Error(at, $"#{id} is neither in this file nor in the kit");
                // A target within something present is carried along by it. This also ends
                // circular references, as a target is queued only once.
                if (!target.AncestorsAndSelf().Any(present.Contains))
                {
                    // If glow was taken first and its parent lamp is needed now, glow goes, or its
                    // id would appear twice.
                    needed.RemoveAll(earlier => earlier.Ancestors().Contains(target));
                    needed.Add(target);
                    present.Add(target);
                    pending.Enqueue(target);
                }
            }
        }

        return needed;
    }
}
