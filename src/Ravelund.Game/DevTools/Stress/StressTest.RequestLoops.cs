/*
 * Sends one kind of request over and over, for as long as the client's state stays among the loop
 * states. Update calls RunRequestLoop when a step is due, and most branches send through Ask,
 * whose reply sets the next state and time. League and Leaderboard alternate, as do SnConnect and
 * SnDisconnect, while UserData and PurchasePackage return to themselves. Shopping keeps its
 * balance in loginResponse.
 */
namespace Ravelund.Game.DevTools;

public sealed partial class StressTest
{
    // Nothing leads into these loops: a developer puts a client's state there to load one kind of request.
    public sealed partial class StressClient
    {
        static readonly SNType Network = new() { snType = SNType.SNTypeEnum.FACEBOOK };

        List<GamePackageInfo>? packages;
        /// <summary>
        /// Kept across steps until its purchase is answered, so that top-ups go towards one package
        /// instead of a new pick each time.
        /// </summary>
        GamePackageInfo? pendingPackageInfo;
        string snConnectUID = Guid.NewGuid().ToString();

        void RunRequestLoop()
        {
            switch (state)
            {
                case State.PurchasePackage:
                    Shop();

                    // Only shopping steps on a second after its send, since its replies leave the state where it is. Another loop
                    // stepping on so would ask again before a slow reply came, and each of the two replies would move it on once more.
                    nextOpTime = Time.Now + StepSeconds;
                    break;
                case State.League:
                    Ask<GetUserLeagueResponse>(new GetUserLeagueRequest(), State.Leaderboard);
                    break;
                case State.Leaderboard:
                    Ask<GetLeaderboardResponse>(new GetLeaderboardRequest(), State.League);
                    break;
                case State.UserData:
                    Ask<GetUserDataResponse>(
                        new GetUserDataRequest(), state, data => Log.Info($"GetUserDataResponse: {data.userLeague?.players.Count}"));
                    break;
                case State.SnConnect:
                    Ask<UserSNConnectResponse>(
                        new UserSNConnectRequest
                        {
                            connectedSNType = Network,
                            connectedSNUserId = snConnectUID,
                            userImageUrl = "",
                            userName = loginResponse.userName,
                        },
                        State.SnDisconnect);
                    break;
                case State.SnDisconnect:
                    Ask<UserSNDisconnectResponse>(
                        new UserSNDisconnectRequest { connectedSNType = Network, connectedSNUserId = snConnectUID }, State.SnConnect);
                    // Renewed only after the request above has been built with the old id, so that
                    // the disconnect matches its connect and the next connect uses a new one.
                    snConnectUID = Guid.NewGuid().ToString();
                    break;
            }
        }

        /// <summary>
        /// A null reply skips onReply, but the loop still goes on to next. Callers that pass state
        /// have it read at the time of the call, so a state set by hand while a reply is
        /// outstanding is overwritten when the reply comes.
        /// </summary>
        void Ask<TResponse>(ProtocolRecord request, State next, Action<TResponse>? onReply = null)
            where TResponse : ProtocolRecord, new() =>
            commManager.Request<TResponse>(request, reply =>
            {
                if (reply != null)
                    onReply?.Invoke(reply);
                Enter(next);
            });

        void Shop()
        {
            // Covers both a list not yet fetched and an empty one; either is asked for again on
            // the next step.
            if (packages is not { Count: > 0 })
            {
                Ask<GetGamePackagesResponse>(new GetGamePackagesRequest(), state, reply => packages = reply.packages);
                return;
            }

            // Each step sends at most one request: a top-up of coins, then of gems, then the
            // purchase. With 800 coins, a price of 2500 and 1000 granted each time, two top-ups
            // give 2800, and the purchase leaves 300.
            var package = pendingPackageInfo ??= Rng.Pick(packages);
            if (loginResponse.softCurrency < package.priceSoftCurrency)
                TopUp(new() { productId = "coins_1000", price = "1.99", softCurrency = 1000 });
            else if (loginResponse.hardCurrency < package.priceHardCurrency)
                TopUp(new() { productId = "gems_100", price = "4.99", hardCurrency = 100 });
            else
                Buy(package);
        }

        void TopUp(InAppPurchaseRequest purchase)
        {
            (purchase.clientType, purchase.isSandBox) = (commManager.GetClientType(), true);
            (purchase.orderId, purchase.sig, purchase.receiptData) = ("1000", "sig", "base64XYZ");
            Ask<InAppPurchaseResponse>(purchase, state, reply =>
            {
                // Books what the reply says was granted, not the amount in the request; a reply
                // without goods adds nothing.
                if (reply is { error: OperationErrorEnum.OP_ERROR_NONE, purchasePackageResponse: var goods })
                    Book(goods?.packageSoftCurrency ?? 0, goods?.packageHardCurrency ?? 0);
                else
                    Log.Info($"InAppPurchaseResponse failed with productId {purchase.productId}, {reply.error}");
            });
        }

        void Buy(GamePackageInfo package)
        {
            var order = new PurchasePackageRequest
            {
                packageId = package.id,
                softCurrency = package.priceSoftCurrency,
                hardCurrency = package.priceHardCurrency,
                stadium = 1,
                division = UserData.GetInstance().userLastLeagueDivision,
            };
            Ask<PurchasePackageResponse>(order, state, reply =>
            {
                Log.Info($"PurchasePackageResponse: {reply.error}");
                // Cleared on refusal as well, so that the next step picks afresh. A null reply
                // never gets here, and the same package is then tried again.
                pendingPackageInfo = null;
                if (reply.error == OperationErrorEnum.OP_ERROR_NONE)
                    Book(-package.priceSoftCurrency, -package.priceHardCurrency);
            });
        }

        /// <summary>
        /// Keeps the local balance that Shop compares with prices; a purchase passes negative
        /// amounts. The next login replaces it.
        /// </summary>
        void Book(int coins, int gems)
        {
            loginResponse.softCurrency += coins;
            loginResponse.hardCurrency += gems;
        }
    }
}
