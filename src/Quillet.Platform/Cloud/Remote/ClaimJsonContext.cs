using System.Text.Json.Serialization;

namespace Quillet.Platform.Cloud.Remote;

/// <summary>Serialisation of the account claim's strings without reflection.</summary>
[JsonSerializable(typeof(string))]
internal sealed partial class ClaimJsonContext : JsonSerializerContext;
