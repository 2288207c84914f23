namespace ravelund.protocol;

/// <summary>The result of a request. Success is 1: an answer that carried no result reads as 0, which is a failure.</summary>
public enum OperationErrorEnum
{
    OP_ERROR_NONE = 1,
    OP_ERROR_FAILED = 2,
    OP_ERROR_TABLE_DOES_NOT_EXIST = 3,
    OP_ERROR_INVALID_OPERATION = 4,
    OP_ERROR_UNAUTHORIZED = 5,
    OP_ERROR_FAILED_TO_CREATE_TABLE = 6,
    OP_ERROR_NOT_IN_TURN = 7,
    OP_ERROR_TABLE_OUT_OF_SYNC = 99,
    OP_ERROR_NOT_ENOUGH_COINS = 100,
    OP_ERROR_NOT_ENOUGH_GEMS = 101,
    OP_ERROR_NO_MORE_LOCKERS_SPACE = 102,
    OP_ERROR_NOT_ENOUGH_COINS_OR_GEMS = 103,
    OP_ERROR_NO_MATCHES_FOUND = 110,
    OP_ERROR_GAME_ALREADY_STARTED = 111,
    OP_ERROR_RECONNECT_TO_MAIN_SERVER = 200,
    OP_ERROR_USER_NOT_FRIEND = 250,
    OP_ERROR_BUSY = 999,
}
