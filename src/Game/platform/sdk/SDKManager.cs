namespace Lampkeeper.Game;

/// <summary>
/// Brings the game from launch to the title screen: the tables, the phone splash, and on Android the account
/// login and the age check, whose success alone opens the title. Results that bar the player end the game.
/// </summary>
public sealed class SDKManager : Component
{
    private const string AccountKey = "username";

    public static SDKManager instance = null!;

    /// <summary>The store that distributes this build.</summary>
    public string channeName = BuildSettings.Channel;

    /// <summary>The store's id of this edition.</summary>
    public string gameId = BuildSettings.GameId;

    public string clientID = "";

    public string clientToken = "";

    /// <summary>The permission requester started the services.</summary>
    public bool InitedSDK;

    private bool listening;

    public void initGame()
    {
        DataManager.Instance.InitGameData();
        var canvas = Canvas_Main.instance;
        if (!App.IsPhone)
        {
            canvas.StartGame(false);
            return;
        }

        canvas.mobileFlashScreenPanle?.Find("UI_bk_0_22/AndroidFlash")?.SetActive(App.Platform == Platform.Android);
        canvas.mobileFlashScreenPanle?.SetActive(true);
    }

    public void InitSdk() => tureInitSdk();

    public void firstInit()
    {
        InitedSDK = true;
        tureInitSdk();
    }

    public void tureInitSdk()
    {
        switch (App.Platform)
        {
            case Platform.Android:
                StartAnalytics("TAPTAP");
                (clientID, clientToken) = (BuildSettings.ClientId, BuildSettings.ClientToken);
                Outside.Accounts.Start(new(clientID, clientToken));
                if (!listening)
                {
                    Outside.Compliance.Reported += OnComplianceResult;
                    listening = true;
                }

                cheackLogin();
                break;
            case Platform.IPhone:
                StartAnalytics("iOS");
                Canvas_Main.instance.StartGame(false);
                break;
            default:
                Canvas_Main.instance.StartGame(false);
                break;
        }
    }

    public void cheackLogin() => Run(CheckLogin());

    public void oneKeyLogin() => Run(Login());

    public void fanChenMiRenZheng() => Run(CheckCompliance());

    /// <summary>Logs the account out and ends the game.</summary>
    public void LogOut()
    {
        Outside.Accounts.Logout();
        App.Quit();
    }

    protected override void OnWake()
    {
        instance = this;
        App.RunInBackground = true;
    }

    protected override void OnStart() => initGame();

    protected override void OnDestroy()
    {
        if (listening)
        {
            Outside.Compliance.Reported -= OnComplianceResult;
        }
    }

    private static void StartAnalytics(string channel)
    {
        Outside.Analytics.TrackInBackground();
        Outside.Analytics.Start(BuildSettings.AnalyticsAppId, channel, "");
    }

    private IEnumerator<Wait> CheckLogin()
    {
        var current = Outside.Accounts.GetCurrentAccount();
        yield return Wait.For(current);
        if (!current.IsCompletedSuccessfully)
        {
            Log.Info("获取用户信息失败 " + Failure(current));
        }
        else if (current.Result != null)
        {
            Log.Info("已登录");
            fanChenMiRenZheng();
        }
        else
        {
            Log.Info("当前未登录");
            oneKeyLogin();
        }
    }

    private IEnumerator<Wait> Login()
    {
        var login = Outside.Accounts.Login(["public_profile"]);
        yield return Wait.For(login);
        if (login.IsCanceled)
        {
            Log.Info("用户取消登录");
        }
        else if (login.IsFaulted)
        {
            Log.Info($"登录失败，出现异常：{Failure(login)}");
        }
        else
        {
            Log.Info("登录成功，当前用户 ID：" + login.Result.OpenId);
            fanChenMiRenZheng();
        }
    }

    private IEnumerator<Wait> CheckCompliance()
    {
        Log.Info("防沉迷进行");
        var current = Outside.Accounts.GetCurrentAccount();
        yield return Wait.For(current);
        if (current is { IsCompletedSuccessfully: true, Result: { } account })
        {
            Settings.Set(AccountKey, account.OpenId);
            Outside.Compliance.Check(account.OpenId);
        }
    }

    private void OnComplianceResult(StartUpResult code, string message)
    {
        var number = Numbers.Text((int)code);
        Log.Info("收到合规检查回调Code:" + number);
        switch (code)
        {
            case StartUpResult.LOGIN_SUCCESS:
                Canvas_Main.instance.StartGame(false);
                break;
            case StartUpResult.EXITED or StartUpResult.SWITCH_ACCOUNT or StartUpResult.PERIOD_RESTRICT
                or StartUpResult.DURATION_LIMIT or StartUpResult.INVALID_CLIENT_OR_NETWORK_ERROR:
                LogOut();
                cheackLogin();
                break;
            case StartUpResult.AGE_LIMIT:
                LogOut();
                cheackLogin();
                Log.Info("当前用户因触发应用设置的年龄限制无法进入游戏");
                break;
            case StartUpResult.REAL_NAME_STOP:
                fanChenMiRenZheng();
                break;
        }

        Log.Info($"code: {number} error Message: {message}");
    }

    private static string Failure(Task task) => task.Exception?.GetBaseException().Message ?? "";
}
