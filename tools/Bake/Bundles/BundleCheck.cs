/*
 * Opens the resources and each planned bundle of Packer's first platform in plan order, works out
 * which bundles each can see, and hands that map to ContentCheck, whose problems it passes on.
 */
using System.Reflection;

namespace Lampkeeper.Bake;

/// <summary>Opens the written bundles as the game would, and has the engine build everything in them.</summary>
public static class BundleCheck
{
    public static void Run(List<BundlePlan> plans, string output, Problems problems)
    {
        using var resources = Bundle.Open(Path.Combine(output, Packer.Resources));
        var opened = new Dictionary<string, Bundle>();
        var visible = new Dictionary<Bundle, IReadOnlyList<Bundle>> { [resources] = [] };
        try
        {
            foreach (var plan in plans)
            {
                var bundle = opened[plan.Name] = Bundle.Open(Packer.BundlePath(output, plan.Name));
                var needed = plan.Dependencies.Select(name => opened[name]);
                // Each dependency brings what it sees, then itself. If B needs A and C needs B, C
                // sees resources, A, B. The lookups rely on BundlePlan letting a bundle depend
                // only on earlier ones.
                visible[bundle] = [.. needed.SelectMany(d => visible[d].Append(d)).Prepend(resources).Distinct()];
            }

            ContentCheck.Run(visible, [Assembly.Load("Lampkeeper.Game")]).Problems.ToList().ForEach(problems.Add);
        }
        finally
        {
            opened.Values.ToList().ForEach(bundle => bundle.Dispose());
        }
    }
}
