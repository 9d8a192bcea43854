namespace Lampkeeper.Game;

/// <summary>The keys, ids and addresses that differ from one build of the game to another. A publisher sets them here.</summary>
public static class BuildSettings
{
    // Sixteen ASCII characters each. Saves can be read only with the pair that wrote them.
    public static string SaveKey { get; set; } = "q7Lm2VxR9cTe4HsB";

    public static string SaveIV { get; set; } = "N5dKw8ZpY3gUf6Ja";

    /// <summary>The store that distributes this build. "huawei" and "keke" change the title screen and the settings.</summary>
    public static string Channel { get; set; } = "direct";

    public static string GameId { get; set; } = "lampkeeper";

    /// <summary>A build with this <see cref="GameId"/> shows the special edition's variants of some props.</summary>
    public static string SpecialEditionGameId { get; set; } = "lampkeeper-special";

    /// <summary>A build with this <see cref="GameId"/> never asks for a rating.</summary>
    public static string NoRatingGameId { get; set; } = "lampkeeper-unrated";

    // The local services accept any id, so these are blanks of the right length.
    public static string ClientId { get; set; } = new('0', 18);

    public static string ClientToken { get; set; } = new('0', 40);

    public static string AnalyticsAppId { get; set; } = new('0', 32);

    public static string GroupKey { get; set; } = new('0', 32);

    public static string StorePage { get; set; } = "https://example.org/lampkeeper";

    public static string CommunityPage { get; set; } = "https://example.org/lampkeeper/community";

    public static string UserAgreementPage { get; set; } = "https://example.org/lampkeeper/agreement";

    public static string PrivacyPage { get; set; } = "https://example.org/lampkeeper/privacy";

    public static string ChildrenPrivacyPage { get; set; } = "https://example.org/lampkeeper/privacy-children";

    public static string ChatGroupPage { get; set; } = "https://example.org/lampkeeper/group";

    /// <summary>The chat server offered to players of the other languages.</summary>
    public static string ChatServerPage { get; set; } = "https://example.org/lampkeeper/chat";

    public static string SocialMediaPage { get; set; } = "https://example.org/lampkeeper/social";

    /// <summary>A page whose answers carry a Date header: the nether-world shop's clock. Empty for the device's clock.</summary>
    public static string WebClockPage { get; set; } = "";

    /// <summary>The host of the update server's files. It must be HTTPS unless it is this device.</summary>
    public static string UpdateServer { get; set; } = "https://example.org";

    // Enciphered bundles can be read only with the values that they were made with. Salt and IV are Base64.
    public static string BundlePassword { get; set; } = "Pilum";

    public static string BundleSalt { get; set; } = "Hp6tKe1WqZ9xNb4GdL2mUw==";

    public static string BundleIV { get; set; } = "Tq2hXw8LmN5pZc3VbR7sYA==";
}
