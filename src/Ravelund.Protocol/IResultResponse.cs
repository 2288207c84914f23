namespace ravelund.protocol;

/// <summary>An answer with a result code. The code starts at 0, which is no result: set it before sending.</summary>
public interface IResultResponse
{
    OperationErrorEnum error { get; set; }
}
