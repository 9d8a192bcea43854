/*
 * Takes pictures of three scenes to be looked at, each plain and then under light rain with the
 * old-movie effect; it asserts nothing about them.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

public sealed class ProbeCoverTests
{
    [Theory]
    [InlineData("4_4")]
    [InlineData("1_4")]
    [InlineData("0_2")]
    public void Look(string scene)
    {
        using var game = new TestGame(scene: scene);
        game.WaitUntil(() => Gate.InRoom(scene), 40);
        game.Step(60);
        game.Shot($"probe-{scene}-plain");
        // Passed over where there is no manager, so the second picture may lack the rain.
        WeatherManager.instance?.changeWeather(WeatherManager.weatherType.lightRain, 1);
        CameraEffectsManager.instance?.changeEffect(ConstPara.cameraEffects.oldMovie);
        game.Step(60);
        game.Shot($"probe-{scene}-weather");
    }
}
