namespace Ravelund.Game.Home;

// Payments are reported one at a time, oldest first. One whose reply is lost waits for the next connection or login.
public sealed partial class IAPManager
{
    readonly Queue<Payment> pendingPayments = [];
    readonly Queue<OpenUserLockerResponse> grantedLockers = [];
    bool isReportDue;
    bool isAwaitingReply;

    static UserData Player => UserData.GetInstance();

    // A grant must be added to what the login has brought: any sooner, and the login would bring it a second time.
    static bool CanReport => CommManager.GetInstance().IsReady()
        && Player.userDataReceivedTime >= Player.loginReceivedTime
        && LoadingDialog.GetInstance() == null;

    public void OnServerReconnect() => isReportDue = true;

    public void OnLoginResponse()
    {
        // What the lockers that were never opened held comes with the login.
        grantedLockers.Clear();
        isReportDue = true;
    }

    // Only a report that goes out as its payment comes in may show an error: later sends, after a reconnect or a login, are silent.
    // One held back only until the player's data has come counts as going out then.
    void Enqueue(Payment payment)
    {
        if (pendingPayments.All(pending => pending.Purchase.TransactionId != payment.Purchase.TransactionId))
        {
            payment.ShowErrors = pendingPayments.Count == 0 && !isAwaitingReply && CommManager.GetInstance().IsReady();
            pendingPayments.Enqueue(payment);
        }
        isReportDue = true;
    }

    void sendPendingInAppPurchaseRequest()
    {
        if (!isReportDue || isAwaitingReply || !pendingPayments.TryPeek(out var payment) || !CanReport)
            return;

        var (isFirstTry, showErrors) = (!payment.WasSent, payment.ShowErrors);
        (payment.WasSent, payment.ShowErrors, isReportDue, isAwaitingReply) = (true, false, false, true);
        CommManager.GetInstance().Request<InAppPurchaseResponse>(payment.Report, reply =>
        {
            isAwaitingReply = false;
            if (reply != null)
            {
                pendingPayments.Dequeue();
                isReportDue = true;
            }

            if (reply?.error == OperationErrorEnum.OP_ERROR_NONE)
                Settle(payment, reply, isFirstTry);
            else if (showErrors && reply?.error != OperationErrorEnum.OP_ERROR_UNAUTHORIZED)
                UtilsEngine.ShowSomethingWentWrongDialog();
        });
    }

    void Settle(Payment payment, InAppPurchaseResponse reply, bool isFirstTry)
    {
        var (purchase, package, _) = payment;
        store.ConfirmPendingPurchase(purchase);
        SystemManager.GetInstance().OnProductPurchased(
            purchase.LocalizedPrice, purchase.IsoCurrencyCode, package.googleId, package.name, purchase.TransactionId);
        if (reply is { alreadyCollected: false, purchasePackageResponse: { } grant })
            Credit(grant, package);

        // A report sent again was credited by the server when the first one arrived; its answer, lost on the way, never reached the
        // balances here, which would stay short of the payment until the next login.
        else if (!isFirstTry)
            Player.ResyncBalance();
    }

    void Credit(PurchasePackageResponse grant, PackagesInfoManager.Package package)
    {
        Player.softCurrency += grant.packageSoftCurrency;
        Player.hardCurrency += grant.packageHardCurrency;
        var eventName = package.packageHardCurrency > 0 ? "gems_purchases" : "packages_purchases";
        EventsManager.Report(eventName, $"{package.id}");
        grant.cards.ForEach(card => Player.AddUserCard(card.id, card.amount));
        grant.lockers.ForEach(grantedLockers.Enqueue);
    }

    void openNextPackageLocker()
    {
        if (grantedLockers.TryDequeue(out var locker))
        {
            UIManager.CreateDialog<OpenLockerDialog>()
                .Init(locker, openNextPackageLocker, activatedFromHomeMainPanel: false, dontAddCurrencyToUser: false, null);
        }
    }

    sealed record Payment(Purchase Purchase, PackagesInfoManager.Package Package, InAppPurchaseRequest Report)
    {
        public bool WasSent { get; set; }

        public bool ShowErrors { get; set; }
    }
}
