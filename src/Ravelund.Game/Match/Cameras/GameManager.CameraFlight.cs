namespace Ravelund.Game.Match;

// The camera's flight while the first footballer walks on: over to the far end, then in to meet him.
public sealed partial class GameManager
{
    const float SwoopSeconds = 0.5f;
    const float CloseInSeconds = 1.5f;
    const float CloseUpFieldOfView = 40;

    Routine? playerEnteringFieldCameraCoroutine;

    public IEnumerable<Wait> playerEnteringFieldCameraAnimation()
    {
        if (table == null)
            yield break;
        ShowPlayerSelectView(table);
        var entry = table.playerEnterFieldEndPos.Position.WithY(0);

        var farEnd = (Towards(entry, new(0, 0, 50), 20) + Vector3.Right * 5).WithY(10);
        foreach (var frame in FlyCamera(farEnd, mainCamera.FieldOfView, SwoopSeconds, looksFromAhead: true))
            yield return frame;
        foreach (var frame in FlyCamera(Towards(entry, farEnd, 25).WithY(7.5f), CloseUpFieldOfView, CloseInSeconds, looksFromAhead: false))
            yield return frame;
        playerEnteringFieldCameraCoroutine = null;
    }

    static Vector3 Towards(Vector3 from, Vector3 to, float atMost) =>
        from + (to - from).Normalized * MathF.Min(atMost, Vector3.Distance(from, to));

    void StartEnteringFieldCamera()
    {
        StopEnteringFieldCamera();
        playerEnteringFieldCameraCoroutine = StartRoutine(playerEnteringFieldCameraAnimation());
    }

    /// <summary>Also widens the view again.</summary>
    void StopEnteringFieldCamera()
    {
        playerEnteringFieldCameraCoroutine?.Stop();
        (playerEnteringFieldCameraCoroutine, mainCamera.FieldOfView) = (null, 60);
    }

    /// <param name="looksFromAhead">Whether it turns to the footballer from where it moves to in the frame, or from where it was.</param>
    IEnumerable<Wait> FlyCamera(Vector3 destination, float fieldOfView, float seconds, bool looksFromAhead)
    {
        var (start, startRotation, startFieldOfView) = (mainCamera.Position, mainCamera.Rotation, mainCamera.FieldOfView);
        for (var progress = 0f; progress < 1;)
        {
            progress += Time.Delta / seconds;
            // Cut at 1: eased past it, the last frame would fall short of the leg's end, and the next leg would start from there.
            var eased = (1 - float.CosPi(MathF.Min(progress, 1))) / 2;
            var position = Vector3.Lerp(start, destination, eased);
            mainCamera.FieldOfView = Maths.Lerp(startFieldOfView, fieldOfView, eased);
            var footballer = playerAvatar.IfAlive()?.GetPlayerCenterPos(-1) ?? Vector3.Zero;
            var lookingAt = Quaternion.LookRotation(footballer - (looksFromAhead ? position : mainCamera.Position));
            (mainCamera.Position, mainCamera.Rotation) = (position, Quaternion.Slerp(startRotation, lookingAt, eased));
            yield return Wait.NextFrame;
        }
    }
}
