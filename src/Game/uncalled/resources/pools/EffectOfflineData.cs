/*
 * Records the particle systems below the node, inactive ones included, when the copy is made, then
 * clears and replays those still alive after each base restore.
 */
namespace Lampkeeper.Game;

/// <summary>A snapshot that also starts the copy's particle effects afresh.</summary>
public class EffectOfflineData : OfflineData
{
    private List<Particles> m_Particle = [];

    public override void BindData()
    {
        base.BindData();
        m_Particle = Node.FindAllBelow<Particles>(includeInactive: true);
    }

    public override void ResetProp()
    {
        base.ResetProp();
        foreach (var particles in m_Particle)
        {
            particles.IfAlive()?.Clear();
            particles.IfAlive()?.Play();
        }
    }
}
