namespace Lampkeeper.Game;

public partial class MainManager
{
    /// <summary>The first scene template of the loaded chapter with this name, or null.</summary>
    public Template? getSceneByName(string name) => Scenes.Find(template => template.Root.Name == name);

    /// <summary>
    /// Opens a scene: an extend scene is stacked over the current one at the camera, a main scene replaces the
    /// current one. The points of the new scene then register.
    /// </summary>
    public void LoadScene(string sid, ConstPara.GameMode gameMode, bool isExtend)
    {
        var template = getSceneByName("Scene_" + sid);
        if (template == null)
        {
            Log.Warning("查无此场景");
            return;
        }

        var save = Current.Save;
        save.sceneType = gameMode;
        var camera = Camera.Main.Node.Position;
        if (isExtend)
        {
            Scene?.SetActive(false);
            Player?.SetActive(false);
            var view = template.Instantiate(new Vector3(camera.X, camera.Y, 0));
            if (!save.extendSceneIDs.Contains(sid))
            {
                save.extendSceneIDs.Add(sid);
            }

            extendScenes.LastOrDefault()?.SetActive(false);
            extendScenes.Add(view);
        }
        else
        {
            interactPoints.Clear();
            Scene?.DestroyNow();
            Scene = template.Instantiate();
            if (Scene.TryGet<SceneObj>()?.mode == ConstPara.GameMode.firstPerson)
            {
                Scene.Position = new(camera.X, camera.Y, 0);
            }

            save.sceneID = sid;
        }

        foreach (var node in World.FindAllTagged(InteractPoint.PointTag))
        {
            if (node.TryGet<InteractPoint>() is { isInited: false } point)
            {
                point.Init();
            }
            else
            {
                Log.Warning("交互点缺少赋值");
            }
        }
    }

    /// <summary>Shows or hides the boss; road points are sealed while it is out.</summary>
    public void UpdateBoss(Vector3 spawnPos, bool isActive, bool isStillActive, float stillTime)
    {
        foreach (var point in interactPoints.Values.Where(point => point.Node.ActiveInTree).ToList())
        {
            point.sealPoint(isActive);
        }
    }

    /// <summary>Brings the boss into a scene of its hunting grounds, by chance or by the story.</summary>
    public void cheacksSpawnBoss_SpMap()
    {
    }

    /// <summary>Lays floor traps in the scenes that have them.</summary>
    public void cheackSpawnTrap_SpMap()
    {
    }

    /// <summary>Lets every NPC of the scene show or hide itself.</summary>
    public void checkSpawnNpc()
    {
    }
}
