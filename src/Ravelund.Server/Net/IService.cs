namespace Ravelund.Server.Net;

/// <summary>One area of the game, which answers its own requests.</summary>
interface IService
{
    void Route(Router router);
}
