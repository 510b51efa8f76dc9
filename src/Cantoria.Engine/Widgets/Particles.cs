namespace Cantoria.Engine;

/// <summary>Sparks that fly from the middle of the object. All are made beforehand, so a burst allocates nothing.</summary>
public class Particles : SceneObject
{
    readonly Particle[] pool;
    readonly Random random = new();
    float owed;

    public Particles(int capacity)
    {
        pool = new Particle[capacity];
        Add(new Hooks { EveryFrame = Advance, WhenDisabled = Clear });
    }

    /// <summary>Without one, a particle is a dot.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    public SKColor[] Colors { get; set; } = [SKColors.White];

    public (float Min, float Max) Seconds { get; set; } = (0.4f, 0.8f);

    public (float Min, float Max) Speed { get; set; } = (100, 300);

    public (float Min, float Max) Diameter { get; set; } = (8, 16);

    /// <summary>Degrees, anticlockwise from the right.</summary>
    public (float Min, float Max) Direction { get; set; } = (0, 360);

    /// <summary>Units per second squared, downward.</summary>
    public float Gravity { get; set; }

    /// <summary>How fast a particle loses its speed, per second.</summary>
    public float Drag { get; set; }

    /// <summary>The size of the rectangle in which particles are born.</summary>
    public Vector2 Spread { get; set; }

    /// <summary>Where particles are born, from the middle, y up. Those in flight do not follow it.</summary>
    public Vector2 Origin { get; set; }

    /// <summary>Particles per second, besides bursts.</summary>
    public float Rate { get; set; }

    public int Count { get; private set; }

    public void Emit(int count)
    {
        for (; count > 0 && Count < pool.Length; count--)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Pick(Direction)));
            pool[Count++] = new Particle
            {
                Place = Origin + Spread * new Vector2(Pick((-0.5f, 0.5f)), Pick((-0.5f, 0.5f))),
                Velocity = new Vector2(cos, sin) * Pick(Speed),
                Seconds = Pick(Seconds),
                Diameter = Pick(Diameter),
                Color = Colors[random.Next(Colors.Length)],
            };
        }
    }

    public void Clear()
    {
        Count = 0;
        Invalidate();
    }

    protected override void Draw(Painter painter)
    {
        var middle = Size / 2;
        foreach (ref var particle in pool.AsSpan(0, Count))
        {
            var left = 1 - particle.Age / particle.Seconds;
            var (x, y) = (middle.X + particle.Place.X, middle.Y - particle.Place.Y);
            var radius = particle.Diameter * (0.25f + left / 4);
            var color = particle.Color.Faded(left * 2);
            if (Sprite is null)
                painter.Canvas.DrawCircle(x, y, radius, painter.Fill(color));
            else
                Sprite.Draw(painter, new SKRect(x - radius, y - radius, x + radius, y + radius), color);
        }
    }

    float Pick((float Min, float Max) range) => float.Lerp(range.Min, range.Max, random.NextSingle());

    void Advance()
    {
        var seconds = FrameClock.DeltaTime;
        owed += Rate * seconds;
        Emit((int)owed);
        owed -= (int)owed;
        if (Count > 0)
            Invalidate();
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var particle = ref pool[i];
            particle.Velocity = (particle.Velocity - new Vector2(0, Gravity * seconds)) * MathF.Exp(-Drag * seconds);
            particle.Place += particle.Velocity * seconds;
            if ((particle.Age += seconds) >= particle.Seconds)
                particle = pool[--Count];
        }
    }

    struct Particle
    {
        public Vector2 Place, Velocity;
        public float Age, Seconds, Diameter;
        public SKColor Color;
    }
}
