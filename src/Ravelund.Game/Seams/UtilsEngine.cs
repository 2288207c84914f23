/*
 * Static helpers for time text and the camera. Seconds are not split into minutes, so 90 gives
 * "90s".
 */
namespace Ravelund.Game;

public static class UtilsEngine
{
    public static string FormatSecondsShortest(int seconds) => $"{seconds}s";
    public static void OrbitCamera(Spatial camera, Vector3 pivot, float yaw, float pitch, float minPitch, float maxPitch, bool absolute) { }
}
