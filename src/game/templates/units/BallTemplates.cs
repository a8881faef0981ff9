/*
 * Enters the ball variants in the catalog as factories that build a fresh pooled ball; they differ
 * in name, and ball_refelct in opacity too.
 */
namespace Velkarion;

internal static class BallTemplates
{
    public static void Register(Catalog catalog)
    {
        Add("Ball");
        Add("ball_firstdown");
        Add("ball_waiting");
        Add("ball_refelct", opacity: 0.7f);

        void Add(string name, float opacity = 1) => catalog.Add(
            $"{GameUnitFactory.BallFolder}/{name}", () =>
                new(name) { new PooledObject(), new Ball(), new Sprite("ball_1", 42, 42) { Alpha = opacity } });
    }
}
