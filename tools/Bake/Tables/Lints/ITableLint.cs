namespace Lampkeeper.Bake;

/// <summary>A rule that the merged tables must keep. <see cref="TableBaker"/> lists the ones that run.</summary>
public interface ITableLint
{
    IEnumerable<ContentException> Check(TableSet tables);
}
