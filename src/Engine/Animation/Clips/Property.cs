using System.Collections.Concurrent;
using System.Linq.Expressions;

namespace Lampkeeper.Engine;

/// <summary>A value of a node or of a kind of component that tracks can drive.</summary>
internal abstract class Property
{
    private static readonly ConcurrentDictionary<(Type Owner, string Name), Property> Compiled = [];

    /// <summary>What a track of this property means in a clip marked relative.</summary>
    public Relation Relation { get; init; }

    public static Property? Of(Type owner, string name) =>
        Members.Of(owner).GetValueOrDefault(name) is { IsSignal: false } member && CanDrive(member.Type)
            ? Compiled.GetOrAdd((owner, name), _ => Compile(owner, member))
            : null;

    public abstract Track ReadTrack(TrackTarget target, TrackStyle style, Binder binder);

    public abstract Channel Bind(SceneObject target);

    // Keys are shared by every instance, so they can hold nothing that belongs to one.
    private static bool CanDrive(Type type) => type.IsValueType || type == typeof(string) || type.IsSubclassOf(typeof(Asset));

    // Compiled rather than reflected, so that a frame boxes nothing.
    private static Property Compile(Type owner, Member member)
    {
        var (target, value) = (Expression.Parameter(typeof(SceneObject)), Expression.Parameter(member.Type));
        var access = Expression.PropertyOrField(Expression.Convert(target, owner), member.Name);
        var setter = typeof(Action<,>).MakeGenericType(typeof(SceneObject), member.Type);
        return (Property)Activator.CreateInstance(
            typeof(Property<>).MakeGenericType(member.Type),
            Expression.Lambda(access, target).Compile(),
            Expression.Lambda(setter, Expression.Assign(access, value), target, value).Compile())!;
    }
}

internal sealed class Property<T>(Func<SceneObject, T> get, Action<SceneObject, T> set) : Property
{
    public Func<SceneObject, T> Get { get; } = get;

    public Action<SceneObject, T> Set { get; } = set;

    /// <summary>Reads a key, where that differs from reading a field of the type.</summary>
    public Func<Data, T>? ReadKey { get; init; }

    /// <summary>Blends one clip into another; null for a value that jumps.</summary>
    public Func<T, T, float, T>? Fade { get; init; } = Arithmetic<T>.Known?.Lerp;

    public override Track ReadTrack(TrackTarget target, TrackStyle style, Binder binder) =>
        new Track<T>(target, style, binder, ReadKey ?? binder.Read<T>);

    public override Channel Bind(SceneObject target) => new Channel<T>(target, this);
}
