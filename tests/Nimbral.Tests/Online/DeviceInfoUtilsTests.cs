/*
 * Runs the device reads, the advertising id request and the SDK logger inside a fresh TestGame,
 * and judges them by returned values, by the game's log and by callbacks heard after stepped
 * frames.
 */
using Zorv.Sdk;

namespace Nimbral.Tests.Online;

public class DeviceInfoUtilsTests
{
    [Fact]
    public void Without_the_android_bridge_each_device_read_is_empty_with_one_error()
    {
        using var game = TestGame.Start();
        Assert.Equal(("", "", ""), (DeviceInfoUtils.GetDeviceManufacturer(), DeviceInfoUtils.GetOperatingSystemVersion(), DeviceInfoUtils.GetDeviceId()));
        // Three reads give three errors; the count is taken before GetOperatingSystem runs, so it
        // says nothing about that call.
        Assert.Equal(3, game.Log.Count(l => l.level == LogLevel.Error));
        Assert.Equal("Android", DeviceInfoUtils.GetOperatingSystem());
    }

    [Fact]
    public void Only_the_newest_advertising_id_request_is_told_once()
    {
        using var game = TestGame.Start();
        var told = new List<string>();
        DeviceInfoUtils.StartGetAdsId(_ => told.Add("first"));
        DeviceInfoUtils.StartGetAdsId(_ => told.Add("second"));
        Assert.Equal("", DeviceInfoUtils.GetAdsId());
        // The answer comes as frames pass, and by then the second callback has displaced the
        // first.
        game.Frames(3);
        Assert.Equal(["second"], told);
    }

    [Fact]
    public void The_sdk_logger_drops_titled_messages()
    {
        using var game = TestGame.Start();
        ZorvLogger.Log("plain line");
        ZorvLogger.Log("Title", "titled line");
        Assert.True(game.Logged("plain line"));
        Assert.False(game.Logged("titled line"));
    }
}
