/*
 * Turns keys, mouse clicks, swipes and the on-screen hold keys into walking, through shared state:
 * h and v for direction and speed, the look, the footstep sound and the click-to-walk tween
 * dgAnim. ControllerCheack is the input step. While control is barred it only lets go of latched
 * keys; a phone gets the swipe rule, and Windows gets the gait keys, the side keys, then up and
 * down keys or click-to-walk by mode, and last Z. The hold keys bypass that step and write h and v
 * through Hold. A running tutorial is told of movement, and may cancel it or end because of it.
 */
namespace Lampkeeper.Game;

public partial class PlayerManager
{
    /// <summary>
    /// World units kept between a click target and each side confine: with confines at -10 and 10,
    /// targets lie between -8.5 and 8.5.
    /// </summary>
    private const float ClickMargin = 1.5f;
    private const float ShortestWalk = 0.2f;

    /// <summary>Running is unlocked once the workshop door has opened (stage 2 of point "6").</summary>
    public static bool isRunUnlocked => Current.HasFinished("6", "2");

    /// <summary>The mask is gained with tool "25".</summary>
    public static bool isMaskGained => DataManager.Instance.player?.gainedTools.Contains("25") == true;

    /// <summary>Starts the point in reach and ends the tutorials that teach it: the Z key and a click on the prompt.</summary>
    public void InteractInReach()
    {
        curInteractModle?.StartInteract();
        if (Teaching(ConstPara.teachContent.horInterract) || Teaching(ConstPara.teachContent.stele))
        {
            RunningTutorial?.TutorialsEnd();
        }
    }

    /// <summary>The phone interact button. Control goes only when a stage of the point in reach started.</summary>
    public void ButInteractive()
    {
        if (curInteractModle != null)
        {
            curInteractModle.StartInteract();
            if (StageManager.instance.stage != null)
            {
                playerStopCtl(false);
            }
        }

        if (Teaching(ConstPara.teachContent.stele) || Teaching(ConstPara.teachContent.horInterract))
        {
            RunningTutorial?.TutorialsEnd();
        }
    }

    /// <summary>The click-to-walk move towards <see cref="mousePosInWorld"/>'s x, restarted on every call.</summary>
    public void PlayerMove(float time, ConstPara.PlayerStatus status)
    {
        // Two tweens on the same x would pull against each other, so the earlier walk goes first.
        dgAnim?.Kill();
        if (Teaching(ConstPara.teachContent.horMove))
        {
            RunningTutorial?.TutorialsEnd();
        }
        else if (Teaching(ConstPara.teachContent.useItem))
        {
            RunningTutorial!.isPlayerMove = true;
        }

        // Arrival does what a key release does elsewhere, since a click walk has no release of its
        // own to end the look and the sound.
        dgAnim = Node.MoveXTo(mousePosInWorld.X, time).Linear().OwnedBy(this).OnComplete(() =>
        {
            dgAnim = null;
            setPlayerAnim(ConstPara.PlayerStatus.stand);
            StopFootsteps();
            NotMovingForTutorial();
        });
        // A held mouse button brings a call on each step, but setPlayerAnim returns at once for an
        // unchanged look, so the clip is not restarted each time.
        setPlayerAnim(status);
        switch (status)
        {
            case ConstPara.PlayerStatus.walk or ConstPara.PlayerStatus.walk_left or ConstPara.PlayerStatus.walk_right:
                StartFootsteps(RoleWalkIndex);
                break;
            case ConstPara.PlayerStatus.run:
                StartFootsteps(RoleWalkIndex * runIndex);
                break;
            case ConstPara.PlayerStatus.mask:
                StartFootsteps(RoleWalkIndex * maskIndex);
                break;
        }
    }

    /// <summary>Pointer entered the left hold key.</summary>
    public void ButLeftMove() => Hold(-1, 0, ConstPara.PlayerStatus.walk_left);

    public void ButRightMove() => Hold(1, 0, ConstPara.PlayerStatus.walk_right);

    public void ButUpMove() => Hold(0, 1, ConstPara.PlayerStatus.walk_up);

    public void ButDownMove() => Hold(0, -1, ConstPara.PlayerStatus.walk_down);

    /// <summary>Pointer left a hold key.</summary>
    public void ButPressEnd()
    {
        setPlayerAnim(ConstPara.PlayerStatus.stand);
        h = v = 0;
        isMoveStartTouchUI = false;
        StopFootsteps();
    }

    private void ControllerCheack()
    {
        if (!isPlayerCanBeControler || playerMoveAnim != null || StageManager.instance.IfAlive()?.stage != null
            || DialogueManager.instance?.isChatShow == true)
        {
            Suspended();
            return;
        }

        if (App.IsPhone)
        {
            // A swipe sets only sideways speed, so it is read in the side view alone; in other
            // modes a phone walks by the hold keys.
            if (controllerMode == ConstPara.ControllerMode.hor)
            {
                SwipeRule();
            }

            return;
        }

        if (!App.IsWindows)
        {
            return;
        }

        // The gait comes first because KeyWalk reads Pace and StepPitch: a mask put on in this
        // step already slows the footsteps of this step.
        GaitKeys();
        SideKeys();
        if (controllerMode == ConstPara.ControllerMode.horAndVer)
        {
            // Running after SideKeys gives sideways the preference: if D and W go down together,
            // isRight is latched first and W is ignored, so the keys never walk diagonally.
            UpDownKeys();
        }
        else if (!ClickToWalk())
        {
            return;
        }

        if (Input.Pressed(Key.Z) && curInteractModle != null)
        {
            InteractInReach();
        }
    }

    // While input is not read, no release is seen either: let go of everything the keys were doing.
    private void Suspended()
    {
        // With no key latched nothing is touched, so a look set by others during a stage or chat
        // stays.
        if (isLeft || isRight || isUp || isDown)
        {
            ReleaseKeys();
            h = v = 0;
            setPlayerAnim(ConstPara.PlayerStatus.stand);
            StopFootsteps();
        }
    }

    // Left Shift is the desktop's run button and X its mask button, each once it is earned.
    private void GaitKeys()
    {
        if (Input.Pressed(Key.LeftShift) && isRunUnlocked)
        {
            StatusChange();
        }

        if (Input.Pressed(Key.X) && isMaskGained)
        {
            MaskChange();
        }
    }

    private void SideKeys()
    {
        if (Canvas_Main.Existing?.isOpenNote == true)
        {
            Suspended();
            return;
        }

        if (isUp || isDown)
        {
            return;
        }

        // The key pressed first wins while both are held: with A latched, D is ignored and A is not read again.
        if (Input.Held(Key.D))
        {
            if (!isLeft)
            {
                isRight = true;
                KeyWalk(1, ConstPara.PlayerStatus.walk_right);
            }
        }
        else if (Input.Held(Key.A) && !isRight)
        {
            isLeft = true;
            KeyWalk(-1, ConstPara.PlayerStatus.walk_left);
        }

        // Releasing either key clears both latches. If A is let go while D is still held, the
        // player stops in this step and D starts the walk to the right in the next.
        if (Input.Released(Key.A) || Input.Released(Key.D))
        {
            isLeft = isRight = false;
            setPlayerAnim(ConstPara.PlayerStatus.stand);
            h = 0;
            StopFootsteps();
            NotMovingForTutorial();
        }
    }

    private void UpDownKeys()
    {
        if (Canvas_Main.Existing?.isOpenNote == true)
        {
            Suspended();
            return;
        }

        if (isLeft || isRight)
        {
            return;
        }

        if (Input.Held(Key.W) && !isDown)
        {
            isUp = true;
            // Unlike the side walk, v and the footstep pitch take no gait factor here.
            v = 1;
            setPlayerAnim(ConstPara.PlayerStatus.walk_up);
            StartFootsteps(RoleWalkIndex);
            AfterMoveInput(vertical: true);
        }
        else if (Input.Held(Key.S) && !isUp)
        {
            isDown = true;
            v = -1;
            setPlayerAnim(ConstPara.PlayerStatus.walk_down);
            StartFootsteps(RoleWalkIndex);
            AfterMoveInput(vertical: true);
        }

        if (Input.Released(Key.W) || Input.Released(Key.S))
        {
            isUp = isDown = false;
            setPlayerAnim(ConstPara.PlayerStatus.stand);
            v = 0;
            StopFootsteps();
            NotMovingForTutorial();
        }
    }

    private void KeyWalk(int sign, ConstPara.PlayerStatus look)
    {
        // The key takes over from a click walk: the target moves to the player's own x and the
        // tween is killed, or it would go on pulling towards the clicked place.
        mousePosInWorld = mousePosInWorld with { X = Node.Position.X };
        dgAnim?.Kill();
        dgAnim = null;
        h = sign * Pace;
        setPlayerAnim(look);
        StartFootsteps(RoleWalkIndex * StepPitch);
        AfterMoveInput(vertical: false);
    }

    /// <summary>Returns false when the pointer is over the user interface, which ends the input step.</summary>
    private bool ClickToWalk()
    {
        // True here means there is no click to handle, so the caller goes on to Z. A held A or D
        // rules the click out, as its tween would compete with KeyWalk.
        if (!Input.Held() || Input.Held(Key.A) || Input.Held(Key.D) || Camera.MainOrNull is not { } camera
            || !LeftConfine.IsAlive() || !RightConfine.IsAlive())
        {
            return true;
        }

        var depth = Math.Abs(camera.Node.Position.Z - Node.Position.Z);
        var x = camera.ScreenToWorld(Input.Pointer, depth).X;
        // Math.Clamp throws when its minimum exceeds its maximum, which the inner Max prevents in
        // a narrow room: with confines at 0 and 2 the bounds would be 1.5 and 0.5, and both become
        // 1.5.
        x = Math.Clamp(x, LeftConfine.Position.X + ClickMargin, Math.Max(RightConfine.Position.X - ClickMargin, LeftConfine.Position.X + ClickMargin));
        mousePosInWorld = mousePosInWorld with { X = x };
        if (MainManager.UITest(Input.Pointer))
        {
            return false;
        }

        var time = Math.Abs(x - Node.Position.X) / PlayerSpeed;
        // The limit is in seconds. While the button is held the tween restarts each step, until
        // under 0.2 seconds remain; the last tween is then left to finish and bring back the
        // standing look.
        if (time >= ShortestWalk)
        {
            PlayerMove(time, x > Node.Position.X ? ConstPara.PlayerStatus.walk_right : ConstPara.PlayerStatus.walk_left);
        }

        return true;
    }

    private void SwipeRule()
    {
        if (Input.Touches.Count == 0)
        {
            isMoveStartTouchUI = false;
            return;
        }

        var touch = Input.Touches[0];
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                if (MainManager.UITest(touch.Position))
                {
                    // Stays set until the finger lifts, so a touch that began on the interface
                    // does not walk the player after sliding off it.
                    isMoveStartTouchUI = true;
                }

                break;
            case TouchPhase.Moved when !isMoveStartTouchUI && !MainManager.UITest(touch.Position):
                mousePosInWorld = new(touch.Delta.X, touch.Delta.Y, 0);
                // In a swipe both fields hold the finger's movement, not a place in the world. A
                // zero movement has no direction to normalize.
                MousePosInWorld = touch.Delta == Vector2.Zero ? Vector3.Zero : Vector3.Normalize(mousePosInWorld);
                var speed = ConstPara.instance().TouchSpeed;
                // With a TouchSpeed of 10, a movement of 8 leaves h as it was, while -12 gives
                // -Pace. A finger resting after a swipe matches no case, so the walk goes on.
                if (touch.Delta.X > speed || touch.Delta.X < -speed)
                {
                    var sign = Math.Sign(touch.Delta.X);
                    h = sign * Pace;
                    v = 0;
                    setPlayerAnim(sign > 0 ? ConstPara.PlayerStatus.walk_right : ConstPara.PlayerStatus.walk_left);
                    StartFootsteps(RoleWalkIndex * StepPitch);
                }

                AfterMoveInput(vertical: false);
                break;
            case TouchPhase.Ended or TouchPhase.Cancelled:
                setPlayerAnim(ConstPara.PlayerStatus.stand);
                h = v = 0;
                isMoveStartTouchUI = false;
                StopFootsteps();
                NotMovingForTutorial();
                break;
        }
    }

    private void Hold(int x, int y, ConstPara.PlayerStatus look)
    {
        // Both axes are written, so sliding from the left key to the up key drops the sideways
        // part. No key flag is latched; ButPressEnd undoes this.
        h = x * Pace;
        v = y;
        setPlayerAnim(look);
        StartFootsteps(RoleWalkIndex * (x != 0 ? StepPitch : 1));
    }

    /// <summary>
    /// Call it after h or v is set, because the horInterract tutorial holds the player still by
    /// zeroing the axis just written.
    /// </summary>
    private void AfterMoveInput(bool vertical)
    {
        if (RunningTutorial is not { } tutorial)
        {
            return;
        }

        switch (tutorial.TeachContent)
        {
            case ConstPara.teachContent.useItem:
                tutorial.isPlayerMove = true;
                break;
            case ConstPara.teachContent.horInterract when vertical:
                v = 0;
                break;
            case ConstPara.teachContent.horInterract:
                h = 0;
                break;
            case ConstPara.teachContent.horMove:
                tutorial.TutorialsEnd();
                break;
        }
    }

    /// <summary>
    /// Lowers the flag that PlayerMove and AfterMoveInput raise; called where a walk ends by
    /// arrival, key release or a lifted finger.
    /// </summary>
    private static void NotMovingForTutorial()
    {
        if (Teaching(ConstPara.teachContent.useItem))
        {
            RunningTutorial!.isPlayerMove = false;
        }
    }
}
