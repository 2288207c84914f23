using System.Text.Json.Serialization;
using Ravelund.Server.Economy;
using Ravelund.Server.Players;
using Ravelund.Server.Social;

namespace Ravelund.Server.Storage;

/// <summary>The stored form of each document.</summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(Account))]
[JsonSerializable(typeof(Device))]
[JsonSerializable(typeof(SocialIdentity))]
[JsonSerializable(typeof(Order))]
[JsonSerializable(typeof(ServerState))]
sealed partial class StorageJson : JsonSerializerContext;
