global using BackOfficeSDK;
global using ravelund.protocol;
global using Ravelund.Game;
global using Ravelund.Game.App;
global using Ravelund.Game.Foundation;
global using Ravelund.Game.Match;
global using Ravelund.Game.MatchScreens;
global using Ravelund.Game.Net;
global using ProtocolMessagesIdsEnum = ravelund.protocol.ProtocolMessagesIds.ProtocolMessagesIdsEnum;
