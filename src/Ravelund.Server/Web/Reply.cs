/*
 * Pairs an HTTP status with an optional body for WebEndpoint to write out; without a body, the
 * status goes alone.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Ravelund.Server.Web;

/// <summary>The answer to an HTTP request.</summary>
readonly record struct Reply(int Status, Asset? Body = null)
{
    public static Reply Done => new(StatusCodes.Status204NoContent);
    public static Reply BadRequest => new(StatusCodes.Status400BadRequest);
    public static Reply Unauthorized => new(StatusCodes.Status401Unauthorized);
    public static Reply NotFound => new(StatusCodes.Status404NotFound);

    public static Reply Ok(Asset body) => new(StatusCodes.Status200OK, body);

    /// <summary>
    /// Serialises at once by the value's runtime type, so a lazy sequence is read here, and
    /// property names stay as declared.
    /// </summary>
    public static Reply Json(object value) => Ok(new("application/json", JsonSerializer.SerializeToUtf8Bytes(value)));
}
