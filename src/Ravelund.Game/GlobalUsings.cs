global using ravelund.protocol;
global using Ravelund.Game;
global using Ravelund.Game.App;
global using ProtocolMessagesIdsEnum = ravelund.protocol.ProtocolMessagesIds.ProtocolMessagesIdsEnum;
