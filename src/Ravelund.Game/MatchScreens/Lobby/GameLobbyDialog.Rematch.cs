using static ravelund.protocol.OperationErrorEnum;

namespace Ravelund.Game.MatchScreens;

// Another game at the same table: asking, being asked, and leaving.
public partial class GameLobbyDialog
{
    const float CloseButtonDelay = 0.25f;

    bool playAnotherGameAcceptedSent;
    bool opponentLeftTable;
    bool cancelTableOnExit = true;
    Tween? closeButtonComing;

    public void OnPlayButtonClicked()
    {
        // A tap lands a moment after the press, by which time the rematch may be under way or the screen on its way out.
        if (isClosing || pendingOpponentInfo != null || playAnotherGameAcceptedSent)
            return;
        EventsManager.Report("rematch");
        if (Player.softCurrency < room?.entryFee)
        {
            CloseForWantOfCoins(Player.softCurrency);
            return;
        }

        // From here on only a withdrawal tells the opponent no: the answer to the question, or its absence, says the rest.
        cancelTableOnExit = false;
        var table = endedMatch!.GetTableInfo();
        var wasAbandoned = table.status?.status
            is ShotStatus.ShotStatusEnum.GAME_CANCELED or ShotStatus.ShotStatusEnum.GAME_LOST_OVERALL_TIME_EXPIRED;
        if (endedMatch.IsOfflineGame())
        {
            pendingOpponentInfo = table.player2 ?? new();
            StartRematch(null, table.bet);
        }
        else if (!Comm.IsReady() || wasAbandoned || endedMatch.GetOpponentLeftTable())
        {
            setOpponentLeftTableText();
        }
        else if (Comm.Send(new PlayAnotherGameRequest { tableId = table.tableId, flag = true }))
        {
            (playAnotherGameAcceptedSent, playButton.Interactable) = (true, false);
        }
    }

    public void OnPlayAnotherGameResponse(PlayAnotherGameResponse response)
    {
        // Once the rematch has its table, or the player is on his way out, a late reply has nothing left to change.
        if (gameLobbyFlag || gameStartFlag || isClosing || (playAnotherGameAcceptedSent && response.error == OP_ERROR_GAME_ALREADY_STARTED))
            return;
        switch (response)
        {
            case { canceledSuccessfully: true } when playAnotherGameAcceptedSent:
                close();
                break;
            case { accepted: true, tableInfo: { } table }:
                // A withdrawal that is still on its way comes too late.
                forceCloseTime = Off;
                TakeSeat(table);
                StartRematch(table, table.bet);
                break;
            case { accepted: true }:
                ShowOpponentStatus("{0} would\nlike to rematch.\nHow about you?");
                break;
            case { error: OP_ERROR_RECONNECT_TO_MAIN_SERVER or OP_ERROR_TABLE_DOES_NOT_EXIST }:
                setOpponentLeftTableText();
                Comm.Init();
                break;
            case { error: OP_ERROR_NONE }:
                setOpponentLeftTableText();
                break;
            case { error: OP_ERROR_NOT_ENOUGH_COINS }:
                CloseForWantOfCoins(response.syncedSoftCurrency);
                break;
            default:
                close();
                UtilsEngine.ShowSomethingWentWrongDialog();
                break;
        }
    }

    void setupPlayButtonAnimation()
    {
        if (!opponentLeftTable)
            playButton.GrowIn();
        closeButtonComing = After(CloseButtonDelay, showCloseButton);
    }

    /// <param name="table">The server's, for a rematch online; none for two at this device, who may still leave while it starts.</param>
    void StartRematch(TableInfo? table, int bet)
    {
        if (table != null)
        {
            // The offer's close button may still be on its way, and would come in after it had gone.
            closeButtonComing?.Cancel();
            hideCloseButton();
        }
        else
        {
            winningsLocker.Hide();
        }

        // The pot comes back in the play button's place, so the button makes way for it.
        playButton.Active = playAnotherGameOpponentStatusPanel.Active = false;
        playerSide.ShowCoins(bet);
        opponentSide.ShowCoins(bet);
        StartRoutine(startGame(table, anotherGame: true));
    }

    void setOpponentLeftTableText()
    {
        (opponentLeftTable, playAnotherGameAcceptedSent, playButton.Active) = (true, false, false);
        ShowOpponentStatus("{0} can't\nplay right now...\nMaybe next time!");
    }

    void ShowOpponentStatus(string sentence)
    {
        var name = RichText.Escape(opponentSide.nameText.Text);
        playAnotherGameOpponentStatusText.Text = string.Format(LocalizationManager.Get(sentence), name);
        playAnotherGameOpponentStatusPanel.Active = true;
    }

    void WithdrawRematch()
    {
        forceCloseTime = Time.Now + CancelPatienceSeconds;
        TakeBackRematch();
    }

    /// <summary>Takes back a rematch that was asked for.</summary>
    void TakeBackRematch()
    {
        cancelTableOnExit = true;
        LeaveTable();
    }

    /// <summary>Tells the opponent, once, that there will be no other game, unless a rematch was asked for.</summary>
    void LeaveTable()
    {
        if (cancelTableOnExit && SharedTable is { } table)
            Comm.Send(new PlayAnotherGameRequest { tableId = table.tableId, flag = false });
        cancelTableOnExit = false;
    }
}
