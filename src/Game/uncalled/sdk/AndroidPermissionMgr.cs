namespace Lampkeeper.Game;

/// <summary>
/// Asks Android's run-time permissions one after another, again every short while until each is granted, and
/// then starts the outside services. Nothing in the game's start-up uses it.
/// </summary>
public sealed class AndroidPermissionMgr : Component
{
    private const float RetrySeconds = 0.02f;

    public static AndroidPermissionMgr? instance;

    public List<string> permissionList = [];

    public int index;

    /// <summary>Which start of the services follows: the plain one, or the one that marks the requester's start.</summary>
    public bool isNeedNextInit;

    public void Init(bool needNext)
    {
        isNeedNextInit = needNext;
        permissionList.Clear();
        permissionList.AddRange([
            "android.permission.INTERNET",
            "android.permission.ACCESS_NETWORK_STATE",
            "android.permission.READ_PHONE_STATE",
            "android.permission.WRITE_EXTERNAL_STORAGE",
            "android.permission.REQUEST_INSTALL_PACKAGES",
        ]);
        StartCheckPermission(RetrySeconds);
    }

    public void StartCheckPermission(float time)
    {
        index = 0;
        if (permissionList.Count > 0)
        {
            Get(permissionList[0], time);
        }
    }

    public void Get(string type, float time)
    {
        while (Outside.Permissions.IsGranted(type))
        {
            if (!Advance("权限获取完毕,进入下一步1"))
            {
                return;
            }

            type = permissionList[index];
        }

        onRequestCameraPermissionCallback(type, time);
        Outside.Permissions.Request(type);
    }

    public void onRequestCameraPermissionCallback(string type, float time)
    {
        if (!Outside.Permissions.IsGranted(type))
        {
            Run(Check(type, time));
        }
        else if (Advance("权限获取完毕,进入下一步2"))
        {
            Get(permissionList[index], time);
        }
    }

    public IEnumerator<Wait> Check(string type, float time)
    {
        yield return Wait.Seconds(time);
        Get(type, time);
    }

    protected override void OnWake() => instance = this;

    /// <summary>Moves to the next permission; after the last, starts the services and gives false.</summary>
    private bool Advance(string doneLine)
    {
        if (index >= permissionList.Count - 1)
        {
            Log.Info(doneLine);
            if (isNeedNextInit)
            {
                SDKManager.instance.tureInitSdk();
            }
            else
            {
                SDKManager.instance.firstInit();
            }

            return false;
        }

        index++;
        return true;
    }
}
