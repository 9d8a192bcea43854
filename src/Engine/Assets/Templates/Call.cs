/*
 * Parses a call written in content and carries it out by reflection. The constructor splits the
 * text and resolves the component's name, so mistakes there show when the content is read; the
 * target and method are looked up at each use. Near lists candidates outward from the calling
 * node, Choose takes the first with a method that MethodOf accepts, and Arguments fills its
 * parameters. Check goes through the same steps without making the call and throws, while Invoke
 * logs what fails.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Lampkeeper.Engine;

/// <summary>
/// A public method named by content, for a signal or an animation event:
/// <c>[Path:][Component.]Method[(argument)]</c>. Its target is found anew from the calling node each time.
/// </summary>
public sealed partial class Call
{
    private readonly AssetStore store;
    private readonly string? path;
    private readonly Data? argument;

    private Call(Data source, AssetStore store)
    {
        var match = Notation().Match(source.AsText());
        if (!match.Success)
        {
            throw source.Error($"\"{source.Text}\" is not a call");
        }

        (Source, this.store, path, Method) = (source, store, Part("path"), Part("method")!);
        // "Stop()" and "Stop" are the same call, with no argument. The copy keeps the file and
        // line of the source for errors.
        argument = Part("argument") is { Length: > 0 } text ? source with { Text = text } : null;
        if (Part("component") is { } name)
        {
            // This may be a base class, which then matches the components derived from it.
            ComponentType = store.Types.Find(name) ?? throw source.Error($"unknown component \"{name}\"");
        }

        string? Part(string group) => match.Groups[group] is { Success: true } found ? found.Value : null;
    }

    public Data Source { get; }

    public Type? ComponentType { get; }

    public string Method { get; }

    public string? Argument => argument?.Text;

    public static Call Read(Data data, Binder binder) => new(data, binder.Store);

    /// <summary>Makes the call; a failure is logged. The method gets <paramref name="value"/> if it takes it.</summary>
    public void Invoke(Node from, object? value = null)
    {
        try
        {
            // Only a call that names a component and no path looks here. These come after the near
            // ones, so a match on the way up wins.
            var anywhere = path == null && ComponentType != null
                ? World.FindAll<Component>(includeInactive: true).Where(ComponentType.IsInstanceOfType)
                : [];
            var (target, method) = Choose(Near(from).Concat(anywhere), value?.GetType()) ?? throw Missing();
            var arguments = Arguments(method, from, value);
            var result = method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, CultureInfo.InvariantCulture);
            // An iterator method has run none of its body yet, so the component must run the steps
            // it returned.
            if (result is IEnumerator<Wait> steps && target is Component component)
            {
                component.Run(steps);
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>Throws <see cref="ContentException"/> unless the call can be made from this node.</summary>
    public void Check(Node from, Type? valueType = null)
    {
        // A component that is not near may still be found in the world by Invoke, so it is enough
        // here that its class has the method.
        var method = Choose(Near(from), valueType)?.Method
            ?? (path == null && ComponentType != null ? MethodOf(ComponentType, valueType) : null)
            ?? throw Missing();
        // The result is dropped: this finds errors in reading the argument as the parameter's
        // type.
        Arguments(method, from, null);
    }

    public override string ToString() => Source.AsText();

    /// <summary>What the call reaches from this node, leaving aside the search of the whole game.</summary>
    internal SceneObject? NearTarget(Node from) => Choose(Near(from), null)?.Target;

    /// <summary>
    /// "Door:Lamp.Fade(0.5)" gives path Door, component Lamp, method Fade and argument 0.5. A path
    /// holds no "(", so the colon in "Say(a: b)" stays in the argument.
    /// </summary>
    [GeneratedRegex(@"^(?:(?<path>[^:(]+):)?(?:(?<component>\w+)\.)?(?<method>\w+)(?:\((?<argument>.*)\))?$")]
    private static partial Regex Notation();

    private ContentException Missing() => Source.Error($"there is no method for \"{this}\"");

    private IEnumerable<SceneObject> Near(Node from)
    {
        var start = path == null ? from : Binder.Locate(from, path) ?? throw Source.Error($"there is no node \"{path}\"");
        // With a path only the node it names is searched; without one the walk goes on through the
        // parents.
        for (var node = start; node != null; node = path == null ? node.Parent : null)
        {
            foreach (var component in node.Components.Where(c => ComponentType?.IsInstanceOfType(c) != false))
            {
                yield return component;
            }

            // The start node comes after its own components. Its ancestors offer their components
            // but not themselves.
            if (ComponentType == null && node == start)
            {
                yield return node;
            }
        }
    }

    private (SceneObject Target, MethodInfo Method)? Choose(IEnumerable<SceneObject> targets, Type? valueType)
    {
        foreach (var target in targets)
        {
            // A bare "Destroy" means the node, not whichever component comes first.
            if (MethodOf(target.GetType(), valueType) is { } method
                && (target is Node || ComponentType != null || method.GetBaseDefinition().DeclaringType != typeof(SceneObject)))
            {
                return (target, method);
            }
        }

        return null;
    }

    private MethodInfo? MethodOf(Type type, Type? valueType)
    {
        var named = type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(method => method.Name == Method && method.GetParameters().Skip(1).All(p => p.IsOptional))
            .ToList();
        if (argument != null)
        {
            // Among overloads, a number goes to one that takes a number and anything else to one that takes a text.
            var isNumber = float.TryParse(argument.Text, CultureInfo.InvariantCulture, out _);
            // False sorts first. For "0.5" a string parameter gives true and a float one false, so
            // the float overload wins; for "hello" it is the reverse. Nothing is excluded by this,
            // so a lone string overload still gets "0.5".
            return named.Where(method => First(method) != null)
                .OrderBy(method => First(method)!.ParameterType == typeof(string) == isNumber)
                .FirstOrDefault();
        }

        // A method that takes the value is preferred to one that can do without it. Without a
        // value the type is null, IsAssignableFrom is false and the second search decides.
        return named.Find(method => First(method)?.ParameterType.IsAssignableFrom(valueType) == true)
            ?? named.Find(method => First(method)?.IsOptional != false);

        static ParameterInfo? First(MethodInfo method) => method.GetParameters().FirstOrDefault();
    }

    /// <summary>
    /// Type.Missing makes reflection use the parameter's default. A written argument goes before
    /// the value and is read from the calling node, so it can name nodes by path.
    /// </summary>
    private object?[] Arguments(MethodInfo method, Node from, object? value) =>
    [
        .. method.GetParameters().Select(parameter =>
            parameter.Position > 0 ? Type.Missing
            : argument != null ? new Binder(store, from).Read(parameter.ParameterType, argument)
            : parameter.ParameterType.IsInstanceOfType(value) ? value
            : Type.Missing),
    ];
}
