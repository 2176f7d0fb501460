using static Vexar.Assets.Mote;

namespace Vexar.Assets;

/// <summary>The effects of the map: pins, travel, footsteps and the far sky.</summary>
internal sealed class WorldEffects : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.OneShot("fxi_pin_select", fx => fx.Ripple(Sigil, 2.8f).Rise(Twinkle, 10, 2));
        assets.OneShot("fxi_pin_select_minor", fx => fx.Ripple(Ring, 1.8f).Rise(Dot, 5, 1.4f, 0.1f));
        assets.OneShot(
            "fxi_teleport_to_stargate",
            // A gate opens wide and low: the avatar's leap plays it three times its size, two metres over its feet,
            // and streaks that shot up far stood over the avatar as a tower of spikes. They start from a narrower
            // box and live shorter than a rising mote's usual second, so that even the quickest one fades well before
            // it tops three of its heights.
            fx =>
                fx.Flash(1.4f, 0.5f)
                    .Wave(Hexagon, 1.4f)
                    .Rise(Streak, 18, 0.5f, 0.25f, spread: 0.4f)
                    .But(e => e.Stretched(0.25f).Living((0.45f, 0.7f)))
                    .Rise(Square, 14, 0.3f, 0.1f)
        );
        assets.OneShot(
            "fxi_teleport_from_stargate",
            fx =>
                fx.Close(Hexagon, 2.2f)
                    .At(1)
                    .Rise(Streak, 18, -3, 0.25f)
                    .But(e => e.Stretched(0.25f))
                    .At(0)
                    .After(0.25f)
                    .Flash(2.4f)
                    .Burst(Square, 14, 1.2f, 0.1f)
        );
        assets.Lasting(
            "fxs_portal",
            fx =>
                fx.Upright()
                    .In(Hues.Violet)
                    .Hold(Glow, 3.4f)
                    .In(Hues.Pink)
                    .Hold(Sigil, 2.4f, spin: 90)
                    .Close(Spiral, 2.2f, 0.7f)
                    .But(e => e.Spin = -400)
                    .In(Hues.Ice)
                    .Gather(Square, 22, 1.6f, 0.1f)
        );
        assets.Lasting(
            "fxs_pin_gather_glint",
            fx => fx.In(Hues.Gold).Glitter(Twinkle, 6, 0.7f).Rise(Dot, 4, 1.2f, 0.08f)
        );
        assets.Lasting(
            "fxs_move_waypoint",
            fx =>
                fx.In(Hues.Gold)
                    .At(0.05f)
                    .Hold(Hexagon, 1.1f)
                    .Flat()
                    .Ripple(Ring, 1.6f, 0.9f)
                    // The cell is a row ahead of the player, straight behind the player's figure as the board's
                    // camera sees it: a column of light rises from it past the figure's head and on either side of
                    // it, and big arrows come down onto it from high over the figure.
                    .At(0.2f)
                    .Rise(Glow, 14, 2.8f, 0.75f, 0.5f)
                    .At(3.6f)
                    .Rise(Down, 2, -1.1f, 0.9f, 0)
        );

        Footstep("unknown", fx => fx.In(Hues.Bone).Puff(3, 0.22f));
        Footstep("terrain_default", fx => fx.In(Hues.Stone).Puff(4, 0.24f));
        Footstep("terrain_park", fx => fx.In(Hues.Slime).Spray(Leaf, 5, 2, 0.14f));
        Footstep("terrain_barren", fx => fx.In(Hues.Sand).Puff(3, 0.25f).In(Hues.Wood).Spray(Chunk, 4, 1.8f, 0.08f));
        Footstep("terrain_shore", fx => fx.In(Hues.Sand).Ripple(Ring, 0.6f).Spray(Dot, 8, 1.8f, 0.05f));
        Footstep("terrain_shallow_water", fx => fx.In(Hues.Ice).Ripple(Ring, 1).Spray(Drop, 4, 2, 0.11f));
        Footstep(
            "terrain_deep_water",
            fx =>
                fx.In(Hues.Ice).Ripple(Ring, 1.5f, 0.9f).Rise(Bubble, 4, 0.5f, 0.14f, 0.2f).After(0.2f).Ripple(Ring, 1)
        );
        Footstep("terrain_snow", fx => fx.In(Color.White).Puff(3, 0.22f).Spray(Flake, 4, 1.6f, 0.13f));

        assets.Lasting(
            "horizon_weathers",
            fx =>
                fx.In(Color.White with { A = 0.35f })
                    .At(0.3f)
                    .Rise(Cloud, 1, size: 0.2f)
                    .But(e => Distant(e, seconds: 24))
        );
        assets.Lasting(
            "horizon_weathers_1",
            fx => fx.In(Hues.Ink).At(0.35f).Rise(Bird, 1, size: 0.025f).But(e => Distant(e, seconds: 9))
        );

        void Footstep(string ground, Action<Effect> write) =>
            assets.OneShot($"avatar_footstep_{ground}", fx => write(fx.At(0.05f)));
    }

    private static void Distant(ParticleEmitter emitter, float seconds)
    {
        emitter.From(EmitterShape.Ring, 1).Flying(0).Living(seconds).FadingInAndOut().Attached();
        (emitter.SizeOverLife, emitter.Drift) = (null, new(0.008f, 0.003f, 0f));
    }
}
