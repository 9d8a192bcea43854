namespace Lampkeeper.Game;

/// <summary>Asks the Android app to join the players' chat group. On other platforms its button does nothing.</summary>
public sealed class AddQQManager : Component
{
    public static AddQQManager instance = null!;

    public string AndroidKey = BuildSettings.GroupKey;

    private IActivityService? activity;

    public void OnClick()
    {
        if (activity != null && !JoinQQGroup())
        {
            Log.Warning("未安装手Q或者版本不支持！");
        }
    }

    /// <summary>False when the chat app is missing or too old.</summary>
    public bool JoinQQGroup() => CallAndroidMethod<bool>("joinQQGroup", AndroidKey);

    public T? CallAndroidMethod<T>(string method, params object[] args) => activity?.Call(method, args) is T result ? result : default;

    protected override void OnWake() => instance = this;

    protected override void OnStart() => activity = App.Platform == Platform.Android ? Outside.Activity : null;
}
