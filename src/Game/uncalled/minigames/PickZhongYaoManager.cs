namespace Lampkeeper.Game;

/// <summary>Two development aids of the herb steelyard that no control binds: a herb onto the pan, and the next herb.</summary>
public sealed partial class PickZhongYaoManager
{
    /// <summary>The herb the two aids work with, counted from the first herb.</summary>
    public int hh;

    /// <summary>Puts one measure of herb <see cref="hh"/> on the pan and weighs again.</summary>
    public void CSjialiang()
    {
        var tid = Numbers.Text(FirstHerb + hh);
        if (Pan is not { } pan || Dose(tid) is not { } dose)
        {
            return;
        }

        if (pan.Tid != tid)
        {
            Fill(pan, tid, 0);
        }

        pan.Weight += dose;
        WeightToWeight();
    }

    /// <summary>Moves on to the next herb, lays the packet out again from the save and weighs again.</summary>
    public void CShuanyao()
    {
        hh++;
        lnitYaoCai();
        WeightToWeight();
    }
}
