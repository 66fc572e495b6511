namespace Quillmoor.Trade;

/// <summary>A sheet of the newspaper, hinged at the middle. It folds along the line halfway between its outer corner and where that is pulled to.</summary>
public sealed class UI_MailBoxPage : Widget, IPressable, IDraggable
{
    // The corner runs from 0, with the sheet lying on the left, to maxX on the right.
    private const float maxX = 485;
    private const float minY = 1;
    private const float maxY = 100;

    // A sheet pulled from the right turns by itself below limitLeft, and one pulled from the left beyond limitRight.
    private const float limitLeft = 400;
    private const float limitRight = 250;
    private const float DragDamping = 2.5f;
    private const float ReleaseSeconds = 0.25f;

    private readonly Widget frontPage;
    private readonly Widget backPage;
    private readonly Picture _GradOutter = new Picture(MarketArt.FoldShade) { KeepsAspect = false }.Sized(150, 3 * NewspaperSide.PageHeight);
    private Vector2 corner;
    private Vector2 deltaAggregatedPosition;
    private Vector2 deltaValue;
    private bool startLeft;
    private bool canDrag;
    private TimedTask? moving;

    public UI_MailBoxPage(NewspaperSide front, NewspaperSide back)
    {
        (frontPage, backPage, BlocksPointer) = (Add(front.At(Anchors.BottomRight)), Add(back.At(Anchors.BottomLeft)), false);
        back.Add(_GradOutter.Over(Anchors.BottomLeft).Pivoted(Anchors.Right));
        this.Covering().Fold(new Vector2(maxX, minY));
    }

    public bool isMoving => moving is { IsRunning: true };

    public void OnPointerDown(PointerEvent eventData)
    {
        if (eventData.PointerId <= 0 && !isMoving)
        {
            BringToFront();
            (deltaAggregatedPosition, deltaValue, startLeft) = (corner + new Vector2(0, maxY / 4), default, corner.X < limitRight);
            AudioManager.Play(Sounds.Paper);
        }
    }

    public void OnBeginDrag(PointerEvent eventData) => canDrag |= eventData.PointerId <= 0 && !isMoving;

    public void OnDrag(PointerEvent eventData)
    {
        if (eventData.PointerId > 0 || !canDrag)
        {
            return;
        }

        // The whole way so far is added at each step, so the sheet gathers speed and a flick is enough.
        deltaValue += eventData.Delta;
        deltaAggregatedPosition += deltaValue / DragDamping;
        Fold(Vector2.Clamp(deltaAggregatedPosition, new Vector2(1, minY), new Vector2(maxX, maxY)));
        if (startLeft ? corner.X > limitRight : corner.X < limitLeft)
        {
            OnPointerUp(eventData);
        }
    }

    public void OnPointerUp(PointerEvent eventData)
    {
        if (eventData.PointerId <= 0 && canDrag)
        {
            canDrag = false;
            Turn(toLeft: startLeft ? corner.X <= limitRight : corner.X < maxX, ReleaseSeconds);
        }
    }

    public void Turn(bool toLeft, float seconds)
    {
        var (from, to) = (corner, new Vector2(toLeft ? 0 : maxX, minY));
        RestartTask(ref moving, Routines.Tween(seconds, share => Fold(Vector2.Lerp(from, to, share))));
    }

    /// <summary>A sheet that was in the air when the newspaper closed comes down.</summary>
    protected override void OnDisabled() => Fold(new Vector2(corner.X < limitRight ? 0 : maxX, minY));

    private void Fold(Vector2 newCorner)
    {
        const float width = NewspaperSide.PageWidth;
        corner = newCorner;
        (frontPage.Active, backPage.Active) = (corner.X > 0, corner.X < maxX);

        // The corner stays within a page's width of the hinge, or the paper would tear.
        float across = 2 * corner.X / maxX - 1;
        float lift = MathF.Sqrt(MathF.Max(0, 1 - across * across));
        var pulledTo = width * new Vector2(1 + across, lift * float.Lerp(0.22f, 0.5f, corner.Y / maxY));
        var toFold = (new Vector2(2 * width, 0) - pulledTo) / 2;
        float slant = float.RadiansToDegrees(MathF.Atan2(toFold.Y, toFold.X));

        ClipLine = frontPage.Active && backPage.Active ? (pulledTo + toFold, -toFold) : null;
        (backPage.Position, backPage.Rotation) = (pulledTo, 2 * slant);
        (_GradOutter.Position, _GradOutter.Rotation, _GradOutter.Alpha) = (toFold with { Y = -toFold.Y }, -slant, float.Lerp(0.5f, 1, lift));
    }
}
