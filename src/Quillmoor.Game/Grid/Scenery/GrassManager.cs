namespace Quillmoor.Grid;

/// <summary>Strews tufts of grass and flowers around its node, as pictures that face the camera.</summary>
public sealed class GrassManager(Sprite grass, Sprite flower1, Sprite flower2, Sprite flower3) : Component
{
    private const float TuftHeight = 2.6f;

    public int Count { get; init; } = 60;

    /// <summary>How far they are strewn along x and z.</summary>
    public float Reach { get; init; } = 50;

    protected override void OnStarted()
    {
        for (var i = 0; i < Count; i++)
        {
            var place = new Vector3(Dice.Real(-Reach, Reach), TuftHeight * 0.4f, Dice.Real(-Reach, Reach));
            var picture = Dice.Real(0, 1) switch
            {
                < 0.7f => grass,
                < 0.8f => flower1,
                < 0.9f => flower2,
                _ => flower3,
            };
            new Node("Tuft", Node) { LocalPosition = place }.Add(new Billboard { Sprite = picture, Size = TuftHeight });
        }
    }
}
