/*
 * Reads the bundle declarations from top to bottom, checking each against those already read, and
 * later tells Packer which assets a bundle takes by the folder of their source file.
 */
namespace Lampkeeper.Bake;

/// <summary>A chapter bundle: the folders it takes and the bundles that must be loaded before it.</summary>
public sealed record BundlePlan(string Name, string[] Folders, string[] Dependencies)
{
    public const string FileName = "bundles.yaml";

    public static List<BundlePlan> AllIn(Data file)
    {
        var plans = new List<BundlePlan>();
        foreach (var (name, bundle, _, _) in file.AsMap())
        {
            var fields = new Fields(bundle);
            var folders = fields.List("folders");
            var dependencies = fields.List("dependencies");
            // Must follow both reads: Fields counts a key as known only once it was asked for.
            fields.RejectOthers();
            if (!name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_'))
            {
                throw bundle.Error("a bundle's name is made of letters, digits and '_'");
            }

            // Only bundles above can be named, which rules out cycles and lets BundleCheck open
            // them in this order.
            if (dependencies.FirstOrDefault(d => plans.All(plan => plan.Name != d.AsText())) is { } unknown)
            {
                throw unknown.Error($"no bundle '{unknown.AsText()}' is declared above");
            }

            if (folders.FirstOrDefault(f => plans.Any(plan => plan.Folders.Contains(f.AsText()))) is { } taken)
            {
                throw taken.Error($"'{taken.AsText()}' is already in another bundle");
            }

            plans.Add(new(name, [.. folders.Select(f => f.AsText())], [.. dependencies.Select(d => d.AsText())]));
        }

        return plans;
    }

    /// <summary>
    /// The slash keeps the folder rooms from claiming rooms2/lamp.svg.
    /// </summary>
    public bool Claims(BakedAsset asset) =>
        Folders.Any(folder => asset.File.StartsWith(folder + "/", StringComparison.Ordinal));
}
