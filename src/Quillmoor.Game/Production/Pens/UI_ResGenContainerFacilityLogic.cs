/*
 * Builds the pen's panel from a fan of two icons, feed and collecting tool, and adds a countdown
 * when there is an animal to show. InitMainMode makes the icons, then hands the animal to
 * ShowAnimal, which binds the countdown and goes on to ShowProgress for the animal's state.
 * UpdateInterface and ShowProgress refresh what is shown without rebuilding the fan.
 */
namespace Quillmoor.Production;

/// <summary>The panel of a pen: the feed above, the collecting tool below, and how the chosen animal is getting on.</summary>
public sealed class UI_ResGenContainerFacilityLogic : ProducerPanel
{
    /// <summary>
    /// Null until InitMainMode has run, so UpdateInterface does nothing to the icons before then.
    /// </summary>
    private UI_Resource_NoRequirements? feed;
    private UI_Collect_ResGenEntities? collectTool;

    /// <param name="animal">None in an empty pen.</param>
    public void InitMainMode(ResGenContainerFacility pen, ResourceGeneratorEntity? animal)
    {
        var kind = pen.Data.ResGenEntityData;
        feed = new(kind.ResourceRequired, pen, UI_Resource_NoRequirements.ActivateMode.ResGenMode, pen.FeedableResource_IsUsable(),
            () => Lessons.InvitesFeeding)
        {
            gridEntityToFeed = kind.GridEntity_Def,
        };
        Fan.SetIcons(feed, collectTool = new UI_Collect_ResGenEntities(pen));
        // Worked out anew at each call, so the rectangles follow animals that move; OfType drops
        // the nulls that OnScreen gives without a camera.
        Fan.WorkedOn = () => pen.ResourceGeneratorEntities.Select(OnScreen).OfType<(Vector2 Min, Vector2 Max)>();
        ShowFaces(pen.Node, animal == null ? [Fan] : [Fan, Countdown]);
        if (animal != null)
        {
            ShowAnimal(pen, animal);
        }
    }

    /// <summary>Where the animal is drawn, as it stands, in canvas units.</summary>
    private static (Vector2 Min, Vector2 Max)? OnScreen(ResourceGeneratorEntity animal)
    {
        if (Camera.Main is not { } camera)
        {
            return null;
        }
        var (low, high) = Models.Get(animal.Data.ModelName).Bounds;
        // Starts inside out, so that the first corner sets both ends.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        // Once the animal is turned and seen aslant, any of the box's eight corners may be
        // outermost, so low and high alone would not do.
        foreach (var corner in (ReadOnlySpan<Vector3>)[low, high, new(low.X, low.Y, high.Z), new(low.X, high.Y, low.Z), new(high.X, low.Y, low.Z),
            new(low.X, high.Y, high.Z), new(high.X, low.Y, high.Z), new(high.X, high.Y, low.Z)])
        {
            var point = camera.WorldToScreen(animal.Animator.Node.ToWorld(corner));
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return (min, max);
    }

    public void UpdateInterface(bool canFeed, bool canCollect)
    {
        feed?.SetUsable(canFeed);
        collectTool?.SetUsable(canCollect);
    }

    public void ShowAnimal(ResGenContainerFacility pen, ResourceGeneratorEntity animal)
    {
        var nameKey = animal.IsFeedable ? animal.Data.Tittle : animal.Data.ResourceGenerated.Name;
        Countdown.Bind(nameKey, animal.InstantProdCallback, animal.WatchAdCallback, Lessons.InvitesHurryingAnimals);
        PointAt(animal.Node);
        ShowProgress(pen, animal);
    }

    public void ShowProgress(ResGenContainerFacility pen, ResourceGeneratorEntity animal)
    {
        // The order matters: a batch is shown only for an animal neither hungry nor ready to
        // collect from.
        if (animal.IsFeedable)
        {
            ShowStatus("ResGenConFac_Hungry", progress: 0);
        }
        else if (animal.IsCollectable)
        {
            ShowReady();
        }
        else
        {
            // Read once here, so the price callback keeps this value until ShowProgress runs
            // again.
            var adUsed = pen.Record.AdUsed[animal.entityIndex];
            ShowBatch(animal.Batch, MissionBuffs.GetShowMode(pen.Kind),
                price => Production.Countdown.OffersVideo(price, adUsed, ResourceGeneratorEntity.VideoPlacement));
        }
    }
}
