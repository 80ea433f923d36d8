/*
 * Proves that decorative randomness stays apart from the game's random sequence. Two hosts with
 * the same seed run equally long, one empty and one with grass and traffic, and the next three
 * numbers drawn must match.
 */
using System.Numerics;
using Marquee.Commons.Environment.NpcCarSystem;
using Marquee.Content.Templates.World;
using Marquee.Content.Templates.World.Grass;
using Marquee.Engine.Objects;
using Marquee.Engine.Randomness;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Environment;

public sealed class SceneryRandomnessTests
{
    [Fact]
    public void Grass_and_traffic_turn_and_drive_at_random_yet_leave_plays_random_sequence_as_it_was()
    {
        float[] plain;
        using (var host = new TestHost(seed: 7))
        {
            host.RunSeconds(12);
            plain = [Rng.Value(), Rng.Value(), Rng.Value()];
        }

        using (var host = new TestHost(seed: 7))
        {
            var lawn = GameObject.Instantiate(GrassTemplates.Field(new Vector2(3f, 2f)));
            GameObject.Instantiate(StreetTemplate.Street(30f));
            host.RunSeconds(12);

            float[] dressed = [Rng.Value(), Rng.Value(), Rng.Value()];
            Assert.Equal(plain, dressed);
            var turns = new HashSet<Quaternion>();
            for (var i = 0; i < lawn.Transform.ChildCount; i++)
                turns.Add(lawn.Transform.GetChild(i).LocalRotation);
            Assert.True(turns.Count > 5, $"only {turns.Count} different turns among the tufts");
            // These last checks show that the scenery really did draw turns and send out cars;
            // without them, matching numbers could simply mean that nothing happened.
            Assert.NotEmpty(ServiceNpcCarSystem.Cars);
        }
    }
}
