using System.Text.Json;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core;

/// <summary>What the hosts of the game core share: the slot their save lives in, and what tests ask of it and of the log.</summary>
public abstract class CoreHost(Func<string, IAppWindow, HostOptions> options) : TestHost(options)
{
    public const string Slot = "slot";

    /// <summary>Makes the loaded save the one of these two records, in <see cref="Slot"/>; false when they do not read.</summary>
    public bool Load(string save, string player = "{}") =>
        DataManager.Instance.TryReadPlayerData(Slot, JsonElement.Parse($$"""{"save":{{save}},"player":{{player}}}"""), out _);

    /// <summary>Whether the save's slot file exists.</summary>
    public bool Saved => File.Exists(SaveSlots.PathOf(Slot));

    /// <summary>Whether a line starting with this text was logged.</summary>
    public bool Logged(string text) => LogLines.Any(line => line.StartsWith(text, StringComparison.Ordinal));
}
