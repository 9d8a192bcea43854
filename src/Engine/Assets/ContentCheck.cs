using System.Reflection;

namespace Lampkeeper.Engine;

/// <summary>Builds every template and reads every asset of a set of bundles, with no host, to find what is broken.</summary>
public sealed class ContentCheck
{
    private readonly Dictionary<string, ContentException> problems = [];
    private readonly List<PlacedComponent> components = [];

    private ContentCheck() { }

    public IReadOnlyCollection<ContentException> Problems => problems.Values;

    /// <summary>Every component that was built, for further checks.</summary>
    public IReadOnlyList<PlacedComponent> Components => components;

    /// <param name="bundles">Each bundle with the others it may refer to: the resources and its dependencies.</param>
    /// <param name="assemblies">The assemblies, besides the engine, whose components templates may name.</param>
    public static ContentCheck Run(IReadOnlyDictionary<Bundle, IReadOnlyList<Bundle>> bundles, IEnumerable<Assembly> assemblies)
    {
        var types = new ComponentTypes(assemblies);
        foreach (var (bundle, visible) in bundles)
        {
            var store = new AssetStore(types);
            visible.ToList().ForEach(store.See);
            store.Mount(bundle);
        }

        var assets = bundles.Keys
            .SelectMany(bundle => types.AssetKinds.Except([typeof(BundleManifest)])
                .SelectMany(kind => bundle.PathsOf(kind).Select(path => bundle.Find(kind, path)!)))
            .ToList();
        var check = new ContentCheck();
        assets.ForEach(asset => check.Attempt(asset.Check));
        check.BuildAll([.. assets.OfType<Template>()]);
        return check;
    }

    // A template that is only ever used by others may lean on them, so it is checked where it is used.
    private void BuildAll(List<Template> templates)
    {
        var sound = new Dictionary<Template, Data>();
        var used = new HashSet<Template>();
        foreach (var template in templates)
        {
            var expander = new TemplateExpander(template.Store);
            Attempt(() => sound[template] = expander.Expand(template));
            used.UnionWith(expander.Used);
        }

        var waiting = new Queue<Template>(templates.Where(template => !used.Contains(template) && !TakesParams(template)));
        while (waiting.TryDequeue(out var template))
        {
            if (sound.Remove(template, out var description))
            {
                Build(template, description).ToList().ForEach(waiting.Enqueue);
            }
        }

        bool TakesParams(Template template) => sound.ContainsKey(template) && template.Bundle.ReadData(template.File)["params"] != null;
    }

    private HashSet<Template> Build(Template template, Data description)
    {
        var reports = 0;
        var builder = new TemplateBuilder(template.Store, problem =>
        {
            reports++;
            Report(problem);
        });
        builder.Build(description);
        if (reports == 0)
        {
            // Only now can components rely on their required fields.
            components.AddRange(builder.Placed);
            foreach (var (component, source) in builder.Placed)
            {
                Attempt(() => component.Problems().ToList().ForEach(reason => Report(source.Error(reason))));
            }
        }

        return builder.Referenced;
    }

    private void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (ContentException problem)
        {
            Report(problem);
        }
    }

    private void Report(ContentException problem) => problems.TryAdd(problem.Message, problem);
}
