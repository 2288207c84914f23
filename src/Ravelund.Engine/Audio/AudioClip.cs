namespace Ravelund.Engine.Audio;

/// <summary>A sound, by the name of its recipe. It costs nothing until an output has to play it.</summary>
public sealed record AudioClip(string Name);
