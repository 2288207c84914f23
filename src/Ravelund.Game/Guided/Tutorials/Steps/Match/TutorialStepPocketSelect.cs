namespace Ravelund.Game.Guided;

/// <summary>The player calls one particular pocket for the black; the others do not answer.</summary>
public sealed class TutorialStepPocketSelect : TutorialStep
{
    const float DeafSeconds = 1;

    public int targetPocketId = 1;
    public Vector3 resetCameraAngle = TutorialTable.Looking(yaw: 0);

    readonly Widget pocketArea;
    PocketSelectDialog? dialog;
    float tableDeafUntil;

    public TutorialStepPocketSelect(string name, string line) : base(name, line, CoachSpeech.Place.Bottom)
    {
        (type, targetButtonOffset) = (Type.Other, default);
        pocketArea = Add(new Widget { Size = new(175) });
    }

    public override Widget Target => pocketArea;

    public override bool OnPocketSelect(int pocketId)
    {
        if (!IsUnderWay || pocketId != targetPocketId)
            return false;
        onFinished();
        TutorialTable.AimCamera(resetCameraAngle);
        dialog.IfAlive()?.messageText.Active = true;
        return true;
    }

    protected override void OnRun()
    {
        Game.OpenPocketSelectDialog();
        dialog = PocketSelectDialog.GetInstance();
        if (dialog == null)
        {
            Log.Warning("Failed to OpenPocketSelectDialog in TutorialStepPocketSelect");
            return;
        }

        EnablePockets(pocket => pocket.id == targetPocketId);
        (dialog.disableInputUntil, dialog.messageText.Active) = (Time.Now + DeafSeconds, false);
        tableDeafUntil = Time.Now + DeafSeconds;
        Hud.gameManagerInputPanel.Active = false;
        Tween.Call(DeafSeconds, () => Hud.gameManagerInputPanel.Active = true);
        LateFrame();
        FrameTarget(pocketArea);
        arrowImage.PointAt(() => pocketArea.CanvasPosition);
    }

    protected override void OnStop() => EnablePockets(_ => true);

    protected override void LateFrame()
    {
        // The call's view opens by bringing the table's input back, which is to stay away for its first second.
        if (Time.Now < tableDeafUntil)
            Hud.gameManagerInputPanel.Active = false;

        // The frame keeps to the pocket, which moves on the canvas when the window is resized.
        if (dialog.IfAlive() is { } open)
            pocketArea.CanvasPosition = open.pocketSelectCamera.OnCanvas(Game.table!.pockets[targetPocketId - 1].Position);
    }

    static void EnablePockets(Func<Pocket, bool> isOpen)
    {
        foreach (var pocket in Game.table?.pockets ?? [])
            pocket.Enable(isOpen(pocket));
    }
}
