/*
 * Keeps monster rows in lists and answers look-ups by id from a dictionary that Init fills from
 * AllMonster, so rows added to the list afterwards are found only once Init has run again.
 */
namespace Lampkeeper.Game;

/// <summary>A row of <see cref="MonsterData"/>.</summary>
public class MonsterBase
{
    public int Id;
    public string Name = "";
    public string OutLook = "";
    public int Level;
    public int Rare;
    public float Height;
}

/// <summary>A monster with hit points.</summary>
public sealed class KingBase : MonsterBase
{
    public int Hp;
}

/// <summary>The data table of monsters.</summary>
public sealed class MonsterData : ExcelBase
{
    public List<MonsterBase> AllMonster = [];
    public List<KingBase> AllKing = [];

    private readonly Dictionary<int, MonsterBase> m_AllMonsterDic = [];

    public override void Init()
    {
        m_AllMonsterDic.Clear();
        // TryAdd keeps the first row of a repeated id and passes over later ones; rows of AllKing
        // are not indexed.
        AllMonster.ForEach(monster => m_AllMonsterDic.TryAdd(monster.Id, monster));
    }

    public MonsterBase? FinMonsterById(int id) => m_AllMonsterDic.GetValueOrDefault(id);
}
