/*
 * Checks which achievements a save earns and when they are reported to the platform's service.
 * Play builds a host with an IOSAchievements component, lets it start, and only then puts a save
 * in DataManager, so the component finds the earned achievements by itself over the next frames.
 * The tests then read the service's record of calls, or what the local service holds as unlocked.
 */
using System.Text.Json;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.PlatformServices;

public class AchievementTests
{
    private const string Report = "achievements: report story_achievements_";

    private readonly TestServices services = new();

    /// <summary>
    /// Cuts each report down to its number and keeps the order of the calls: reports of
    /// story_achievements_4 and story_achievements_5, each ending in 100, read "4 5". One sent
    /// twice would show twice, so comparing the whole string also proves that nothing is repeated.
    /// </summary>
    private string Reported => string.Join(' ', services.Calls.Where(call => call.StartsWith(Report, StringComparison.Ordinal))
        .Select(call => call[Report.Length..].Replace(" 100", "")));

    /// <summary>
    /// The second row is made of near misses: points that count, but with another index (92*1 where
    /// 92*0 earns), and tools 2 and 230 beside the 23 that earns, so ids must match whole. Of the
    /// rows with 466*0, only the one at difficulty 0 without isExchangeDifficult adds 6 to 4 and 5.
    /// </summary>
    [Theory]
    [InlineData("{}", "")]
    [InlineData("{'finishedInteractPoint': ['92*1', '150*0', '529*1', '87*5', '214*0', '495*4'], 'gainedTools': ['2', '230']}", "")]
    [InlineData("{'finishedInteractPoint': ['92*0']}", "0")]
    [InlineData("{'finishedInteractPoint': ['150*2']}", "1")]
    [InlineData("{'finishedInteractPoint': ['395*0']}", "2")]
    [InlineData("{'finishedInteractPoint': ['567*0']}", "3")]
    [InlineData("{'finishedInteractPoint': ['466*0'], 'difficulty': 1}", "4 5")]
    [InlineData("{'finishedInteractPoint': ['466*0'], 'difficulty': 0, 'isExchangeDifficult': true}", "4 5")]
    [InlineData("{'finishedInteractPoint': ['466*0'], 'difficulty': 0}", "4 5 6")]
    [InlineData("{'isKilledByCY': true}", "7")]
    [InlineData("{'gainedTools': ['23']}", "8")]
    [InlineData("{'finishedInteractPoint': ['418*0']}", "9")]
    [InlineData("{'finishedInteractPoint': ['421*0']}", "10")]
    [InlineData("{'finishedInteractPoint': ['529*2']}", "11")]
    [InlineData("{'finishedInteractPoint': ['572*0']}", "12")]
    [InlineData("{'isPassKMQ_0': true}", "13")]
    [InlineData("{'isPassKMQ_1': true}", "14")]
    [InlineData("{'isPassKMQ_2': true}", "15")]
    [InlineData("{'finishedInteractPoint': ['87*6']}", "16")]
    [InlineData("{'finishedInteractPoint': ['214*1']}", "17")]
    [InlineData("{'finishedInteractPoint': ['313*0']}", "18")]
    [InlineData("{'finishedInteractPoint': ['495*5']}", "19")]
    [InlineData("{'isBuyAllMes': true}", "20")]
    public void ASaveEarnsItsAchievementsOnce(string save, string earned)
    {
        using var host = Play(Platform.IPhone, save);

        Assert.Equal(earned, Reported);
    }

    [Theory]
    [InlineData(Platform.IPhone, true, "13")]
    [InlineData(Platform.IPhone, false, "")]
    [InlineData(Platform.Android, true, "")]
    [InlineData(Platform.Windows, true, "")]
    public void OnlyASignedInIPhoneReportsAndNeitherHeldNorFailedOnesAreSentAgain(Platform platform, bool signedIn, string reported)
    {
        (services.IsSignedIn, services.ReportsSucceed) = (signedIn, false);
        // The save below earns both 7 and 13. As 7 is already held, only 13 may be sent, and since
        // its report fails, a second 13 would reveal a retry.
        services.HeldAchievements.Add("story_achievements_7");
        using var host = Play(platform, "{'isKilledByCY': true, 'isPassKMQ_0': true}");

        // An empty answer leaves what is known to be held.
        services.HeldAchievements.Clear();
        // Signing in again asks the service anew; if its now empty list replaced the known one, 7
        // would be reported here.
        IOSAchievements.instance.HandleAuthenticated(signedIn);
        host.Step();
        IOSAchievements.instance.OpenAchievementsUI();

        Assert.Equal(reported, Reported);
        // Showing the list depends on the sign-in alone: the Android and Windows rows expect it
        // too, although they report nothing.
        Assert.Equal(signedIn, services.Calls.Contains("achievements: show"));
    }

    [Fact]
    public void TheLocalServiceHoldsWhatItWasToldAtTheNextSignIn()
    {
        var local = new LocalServices();
        using var host = Play(Platform.IPhone, "{'isKilledByCY': true}", local);
        Assert.Equal(["story_achievements_7"], local.Unlocked);

        // A second component on the same service stands for the next start: it must learn of 7
        // from the service, and must not add it a second time.
        var again = new Node("Again").Add<IOSAchievements>();
        host.Step(2);
        Assert.Equal(["story_achievements_7"], again.GetAchievements);
        Assert.Equal(["story_achievements_7"], local.Unlocked);
    }

    private PlatformHost Play(Platform platform, string save, LocalServices? outside = null)
    {
        var host = new PlatformHost(platform, null, outside ?? services);
        new Node("Achievements").Add<IOSAchievements>();
        // Lets the component start while no save has been set by this test, so the save arrives as
        // it would in a running game.
        host.Step();
        // The rows write JSON with single quotes to stay readable. The same object feeds both the
        // save and the player, so a row can mix fields of the two.
        var json = JsonElement.Parse(save.Replace('\'', '"'));
        (DataManager.Instance.save, DataManager.Instance.player) = (new(json, "save"), new(json));
        // More than one frame, so that a report repeated on each frame would be seen.
        host.Step(3);
        return host;
    }
}
