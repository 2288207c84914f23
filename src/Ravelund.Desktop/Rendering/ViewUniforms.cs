/*
 * Gathers camera, sun, fog, sky and lamps once per view, for ShaderProgram.Use to send as an array
 * of Vec4. ViewList supplies the sun and lamps it found, and stock or studio values stand in for a
 * missing sun.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ravelund.Desktop.Rendering;

/// <summary>What the shaders know of the camera and the light. Common.glsl reads the fields in this order.</summary>
[StructLayout(LayoutKind.Sequential)]
readonly struct ViewUniforms
{
    const float StockSunlight = 0.45f;
    const float StudioSunlight = 0.38f;

    static readonly Vector3 StockSun = new Vector3(-0.35f, 0.85f, -0.4f).Normalized;
    static readonly Vector3 StudioSun = new Vector3(-0.4f, 0.55f, -0.75f).Normalized;

    readonly Matrix4x4 worldToClip;
    readonly Vector4 eye;
    readonly Vector4 ahead;
    readonly Vector4 toSun;
    readonly Colour sunlight;
    readonly Colour ambient;
    readonly Colour fogColour;
    readonly Vector4 fogAndLampCount;
    readonly Sky sky;
    readonly Vector4 skyRise;
    readonly Lamps lamps;

    public ViewUniforms(Camera camera, ViewList list, Lighting lighting, bool studio)
    {
        worldToClip = list.WorldToClip;
        // With w at 0 this is a direction towards the viewer, the same for the whole picture; with
        // w at 1 it is the camera's position.
        eye = camera.Orthographic ? new(-camera.Forward, 0) : new(camera.Position, 1);
        ahead = new(camera.Forward, 0);
        // Without a sun the negation stays null and the fallback applies. The studio sun turns
        // with the camera, so widgets are lit from the same side whatever the view.
        toSun = new(-list.Sun?.Forward ?? (studio ? camera.Rotation * StudioSun : StockSun), 0);
        sunlight = list.Sun is { } sun ? Shine(sun.Colour, sun.Intensity) : Shine(Colour.White, studio ? StudioSunlight : StockSunlight);
        (ambient, sky) = (lighting.Ambient, lighting.Sky);

        var fog = lighting.Fog ?? default;
        fogColour = fog.Colour;
        // Adding the camera's own depth along its forward axis measures the start from the world's
        // origin: a camera at depth 10 with fog from 20 gives 30.
        var fogStart = fog.Start + Vector3.Dot(camera.Position, camera.Forward);
        // The floor of 0.001 avoids dividing by zero when the fog starts and ends at one distance,
        // or when there is none.
        fogAndLampCount = new(fogStart, 1 / MathF.Max(fog.End - fog.Start, 0.001f), list.Lamps.Length, 0);

        // Half the picture's height at distance 1: an angle of 90 degrees gives 1.
        var spread = camera.Orthographic ? 0 : MathF.Tan(camera.VerticalAngle * Maths.ToRadians / 2);
        skyRise = new(camera.Up.Y * spread, camera.Forward.Y, spread * camera.Aspect, spread);
        for (var i = 0; i < list.Lamps.Length; i++)
            lamps[i] = new(list.Lamps[i].Position, list.Lamps[i].Range, Shine(list.Lamps[i].Colour, list.Lamps[i].Intensity));
    }

    static Colour Shine(Colour colour, float intensity) => colour * new Colour(intensity, intensity, intensity);

    readonly record struct Lamp(Vector3 Position, float Range, Colour Light);

    [InlineArray(Light.MaxLamps)]
    struct Lamps
    {
        Lamp first;
    }
}
