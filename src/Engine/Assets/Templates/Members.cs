using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lampkeeper.Engine;

/// <summary>Marks the field that a lone value binds, as the picture in <c>Sprite: desk</c>.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MainAttribute : Attribute;

/// <summary>Marks a settable property that is a view of other state, so that a clone does not copy it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>A public field or settable property.</summary>
internal sealed class Member(MemberInfo info, Type type, Func<object, object?> get, Action<object, object?> set)
{
    public string Name => info.Name;

    public Type Type { get; } = type;

    public bool IsSignal { get; } = type.IsSubclassOf(typeof(SignalBase));

    public bool IsMain { get; } = info.IsDefined(typeof(MainAttribute));

    public bool IsCopied { get; } = !info.IsDefined(typeof(NotCopiedAttribute));

    public bool IsRequired { get; } = info.IsDefined(typeof(RequiredMemberAttribute));

    public object? Get(object target) => get(target);

    public void Set(object target, object? value) => set(target, value);
}

/// <summary>What templates bind, clones copy and animations drive on a class.</summary>
internal static class Members
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;

    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, Member>> ByType = [];

    public static IReadOnlyDictionary<string, Member> Of(Type type) => ByType.GetOrAdd(type, Collect);

    private static Dictionary<string, Member> Collect(Type type)
    {
        var fields = type.GetFields(Public)
            .Where(field => !field.IsInitOnly || field.FieldType.IsSubclassOf(typeof(SignalBase)))
            .Select(field => new Member(field, field.FieldType, field.GetValue, field.SetValue));
        var properties = type.GetProperties(Public)
            .Where(property => property is { SetMethod.IsPublic: true, CanRead: true } && property.GetIndexParameters() is [])
            .Select(property => new Member(property, property.PropertyType, property.GetValue, property.SetValue));
        return fields.Concat(properties).DistinctBy(member => member.Name).ToDictionary(member => member.Name);
    }
}
