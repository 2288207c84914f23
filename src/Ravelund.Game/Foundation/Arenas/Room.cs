namespace Ravelund.Game.Foundation;

/// <summary>
/// The place around the table, with its floor at its own height 0. It dresses the table and sets the light and the music.
/// It is only scenery: the floor that balls land on comes with the table.
/// </summary>
public class Room : Spatial
{
    /// <summary>Where a room stands in the world.</summary>
    public const float FloorHeight = -1;

    public int prefabId;

    /// <summary>A ball that lands on the floor stays where it lands, at <see cref="freezeBallOnFloorHitYOverride"/>.</summary>
    public bool freezeBallOnFloorHit;

    public float freezeBallOnFloorHitYOverride;

    /// <summary>Makes what shows where a ball froze. The effect must end by itself.</summary>
    public Func<Spatial>? ballHitFloorEffect;

    public float freezeBallEffectDuration = 1;

    /// <summary>A clear colour keeps the scene's own light.</summary>
    public Colour ambientLight;

    public Sprite? tableTexture;
    public AudioClip? bgMusic;

    /// <summary>The sky and the haze belong to the place, and show for as long as it does.</summary>
    public Sky? sky;

    public Fog? fog;

    Colour? originalAmbientLight;
    (Sky Sky, Fog? Fog) originalAir;

    public void Init(Table table)
    {
        if (tableTexture != null)
            table.material.Texture = tableTexture;
    }

    public void OnStartGame()
    {
        if (ambientLight.A > 0)
        {
            // Saved at the first match only: a second match in the room would save the room's own light and never give the scene's back.
            originalAmbientLight ??= Lighting.Current.Ambient;
            Lighting.Current.Ambient = ambientLight;
        }
        SoundsManager.GetInstance().OnRoomEntered(bgMusic);
    }

    protected override void OnEnabled()
    {
        var lighting = Lighting.Current;
        originalAir = (lighting.Sky, lighting.Fog);
        (lighting.Sky, lighting.Fog) = (sky ?? lighting.Sky, fog);
    }

    protected override void OnDisabled()
    {
        (Lighting.Current.Sky, Lighting.Current.Fog) = originalAir;
        Lighting.Current.Ambient = originalAmbientLight ?? Lighting.Current.Ambient;
        originalAmbientLight = null;
    }
}
