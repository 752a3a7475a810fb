/*
 * Pairs each grant, an even number, with its refusal, one higher.
 */
namespace OrvynSDK;

public enum Permission
{
    GRANTED_ALBUM = 0,
    REFUSE_ALBUM = 1,
    GRANTED_CAMERA = 2,
    REFUSE_CAMERA = 3,
}
