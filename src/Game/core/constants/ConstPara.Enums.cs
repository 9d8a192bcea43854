namespace Lampkeeper.Game;

// Saves and tables hold these by number or by name: neither reorder nor rename the members.
public sealed partial class ConstPara
{
    /// <summary>A column of the language table.</summary>
    public enum Language { SimplifiedChinese, TraditionalChinese, English }

    /// <summary>A side view or a close-up.</summary>
    public enum GameMode { hor, firstPerson }

    /// <summary>Walking left and right only, or in four directions.</summary>
    public enum ControllerMode { hor, horAndVer }

    /// <summary>The immersive difficulty, or the story difficulty with its free skips and hints.</summary>
    public enum difficultyMode { chenjin, juqing }

    /// <summary>A chapter's light.</summary>
    public enum dayTimeLine { dusk, night }

    /// <summary>The tutorials. A finished one is saved by name.</summary>
    public enum teachContent
    {
        horMove, horInterract, firstPersonInterract, useItem, itemDetail, fileDetail, notebook, run, mask, accessCabinet, stele,
    }

    /// <summary>What a reward request asks for.</summary>
    public enum adAwardType { toolUse, noteDetail, gameSkip, bossStop, nextChacpter, muyuCD, coin }

    /// <summary>The full-screen filters; <c>shanHui</c> is the flashback.</summary>
    public enum cameraEffects { none, oldMovie, bossKilling, shanHui }

    /// <summary>The market's currencies, dearest first.</summary>
    public enum currencyType { dao, tong, oldDian, newDian }

    /// <summary>Where a touch began.</summary>
    public enum HalfScreen { leftScreen, rightScreen }

    /// <summary>Music, a flat effect, or an effect heard from its place.</summary>
    public enum AudioType { bgm, effect_2D, effect_3D }

    /// <summary>How talks sound: plain, as the wooden fish, or voiced.</summary>
    public enum TalkingAudioType { defaultAudio, MuYuAudio, PersonAudio }

    /// <summary>The floor under the player's steps.</summary>
    public enum RoleWalk { grass, nor, room, Snow }

    /// <summary>The kinds of backpack item.</summary>
    public enum ToolType { canUse, file, special }

    /// <summary>What the player's figure is doing.</summary>
    public enum PlayerStatus { stand, walk, run, mask, walk_left, walk_right, walk_up, walk_down }

    /// <summary>The death endings.</summary>
    public enum PlayerOver { foreword, chapter_one, chapter_two, chapter_three, boss }

    /// <summary>The places of the crossing puzzles.</summary>
    public enum BankType { LeftBank, RightBank, Ship, UpBank, DownBank, Elevator }

    /// <summary>The passengers of the river crossing.</summary>
    public enum ChessType { people, ghost }

    /// <summary>The crown's gems.</summary>
    public enum GemType { red, yellow, blue }

    /// <summary>The places of the balance puzzles.</summary>
    public enum BalanceType { None, BalanceLeft, BalanceRight, LeftBank, RightBank }

    /// <summary>The calendar stages of the nether-world shop.</summary>
    public enum stageType { stage_0, stage_1, stage_2, stage_3 }

    /// <summary>The kinds of offer in the nether-world shop.</summary>
    public enum natureType { general, principal, auxiliary }

    /// <summary>Spades, clubs, hearts and diamonds.</summary>
    public enum FlowerType { HeiTao, MeiHua, HongTao, FangKuai }

    /// <summary>The kinds of three-card hand.</summary>
    public enum CardType { None, Scatter, TwoCard, Straight, SameColor, SameColorStraight, GoldenFlower }
}
