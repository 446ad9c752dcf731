/*
 * Turns trigger contacts into the state that the physics tick acts on. Entering an area stores
 * what the player stands at: a shrine's or torch's bar in objProgressBar, a lever or chest on the
 * player's own bar, a temple in oilTemple. The tick then starts the lighting, pulling, opening or
 * oil fire, and leaving clears the reference again. Exits go unheard while the player is inactive,
 * so PlayerReset clears the same state through LeaveEveryArea.
 */
using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;

public sealed partial class PlayerMovement
{
    // Overlapping bushes hide the player until it has left the last of them.
    private int bushesInside;
    private OilTemple? oilTemple;

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        switch (go.Tag)
        {
            case "Shrine":
                if (FirstPlayHint()) UIManager.Instance?.uiGameplay?.TapToLit(true);
                // From here the tick activates the bar by itself once the torch is on and the
                // shrine unlit; standing still is not required, unlike for a torch.
                objProgressBar = BarOf(go);
                break;
            case "Torch":
                objProgressBar = BarOf(go);
                break;
            case "Bush":
                bushesInside++;
                anim?.SetBool("Crouch", true);
                UIManager.Instance?.uiGameplay?.BushVignette(true);
                isHiding = true;
                var modifier = CurrentStage.Modifier;
                // Without a stage modifier the speed stays as it was, here and on the way out.
                if (modifier != null) speed = modifier.CalculatedBushSpeed();
                AudioManager.Instance?.ChangeWalkingClip(Enums.WALKING_TERRAIN.SNEAKING);
                SetMinimapColor(HidingMarker);
                break;
            case "OilTemple":
                templeArea = true;
                oilTemple = go.GetComponent<OilTemple>();
                if (torch is { isOn: true }) oilTemple?.TorchCarriedIn();
                break;
            case "Lever":
                if (bar == null) break;
                bar.objStatus = Enums.OBJECT.LEVER;
                bar.switchTrap = go.GetComponent<SwitchTrap>();
                break;
            case "Treasure":
                if (bar == null) break;
                bar.objStatus = Enums.OBJECT.TREASURE;
                bar.treasure = go.GetComponent<Treasure>();
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        switch (other.GameObject.Tag)
        {
            case "Shrine":
                if (FirstPlayHint()) UIManager.Instance?.uiGameplay?.TapToLit(false);
                // A bar with no shrine also counts as unlit here and is closed; only a lighted
                // shrine's bar is left alone.
                if (objProgressBar != null && objProgressBar.shrine is not { isLighted: true }) objProgressBar.Deactivated(false);
                objProgressBar = null;
                break;
            case "Torch":
                isInteract = false;
                if (objProgressBar != null && objProgressBar.lighter is not { isBurning: true }) objProgressBar.Deactivated(false);
                objProgressBar = null;
                break;
            case "Bush":
                // With two overlapping bushes the count goes 1, 2, then 1 on the first exit, which
                // stops here still hidden; the second exit reaches 0 and uncovers the player.
                if (--bushesInside > 0) break;
                // An exit heard after a reset has zeroed the count would leave -1, and the next
                // bush would then count as 0.
                bushesInside = 0;
                anim?.SetBool("Crouch", false);
                UIManager.Instance?.uiGameplay?.BushVignette(false);
                isHiding = false;
                var modifier = CurrentStage.Modifier;
                if (modifier != null) speed = modifier.CalculatedMovespeed();
                AudioManager.Instance?.ChangeWalkingClip(Enums.WALKING_TERRAIN.NORMAL);
                SetMinimapColor(Color.White);
                break;
            case "OilTemple":
                templeArea = false;
                oilTemple = null;
                break;
            case "Lever":
                // A look-at still turning toward the lever compares against this field when it
                // ends, so clearing it keeps the pull from starting.
                if (bar != null) bar.switchTrap = null;
                isInteract = false;
                if (bar != null) bar.objStatus = Enums.OBJECT.NULL;
                break;
            case "Treasure":
                if (bar != null) bar.treasure = null;
                isInteract = false;
                if (bar != null) bar.objStatus = Enums.OBJECT.NULL;
                break;
        }
    }

    private static bool FirstPlayHint() =>
        GameManager.Instance is { firstPlay: true } && !CurrentStage.FirstTutorialDone;

    /// <summary>
    /// The object's own bar wins over a child's; inactive children are searched too, and null means
    /// the tick finds nothing to start.
    /// </summary>
    private static ObjectProgressBar? BarOf(GameObject go) =>
        go.GetComponent<ObjectProgressBar>() ?? go.GetComponentInChildren<ObjectProgressBar>(includeInactive: true);
}
