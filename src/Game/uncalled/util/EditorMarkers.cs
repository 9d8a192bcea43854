namespace Lampkeeper.Game;

/// <summary>How a <see cref="PropertyActiveAttribute"/> compares: a set of less (1), equal (2) and greater (4).</summary>
public enum CompareType { NotEqul = 0, Less = 1, Equl = 2, LessAndEqul = 3, Greater = 4, GreaterAndEqul = 6 }

/// <summary>What a <see cref="PropertyActiveAttribute"/> does to the other field before comparing it.</summary>
public enum CalculateType { None = 0, Or = 1, And = 2, Xor = 4, Not = 8 }

/// <summary>Marks an enum field that an editor should offer as a set of flags.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlags : Attribute;

/// <summary>Marks a field that an editor should show only while another field meets a test.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PropertyActiveAttribute(
    string fieldPath, CalculateType calculate, object? calculateValue, object? value, CompareType compare) : Attribute
{
    public PropertyActiveAttribute(string fieldPath, object? value, CompareType compare)
        : this(fieldPath, CalculateType.None, null, value, compare)
    {
    }

    public string FieldPath => fieldPath;

    public CompareType Compare => compare;

    public object? CompareValue => value;

    public CalculateType Calculate => calculate;

    public object? CalculateValue => calculateValue;
}
