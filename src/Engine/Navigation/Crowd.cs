namespace Solvaren.Engine.Navigation;

/// <summary>
/// Steps the agents and the carving 30 times a second of game time, and draws the agents between steps. Each agent
/// steers round the others by what it expects of them over the next second, always passing on the side that keeps
/// the other to its left, so that two who meet head on both give way to their right and pass.
/// </summary>
public static class Crowd
{
    public const float StepsPerSecond = 30;

    private const float StepTime = 1 / StepsPerSecond;
    private const int MaxStepsAFrame = 4;
    private const int SeparationPasses = 4;

    /// <summary>Seconds ahead that an agent looks for another in its way.</summary>
    private const float Horizon = 1f;

    /// <summary>Metres kept clear between two agents, beyond their radii, when they pass.</summary>
    private const float Clearance = 0.15f;

    private static readonly List<NavAgent> s_agents = [];
    private static Vector2[] s_velocities = [];
    private static float s_pending;

    static Crowd() => GameLoop.Resetting += () =>
    {
        s_agents.Clear();
        s_pending = 0;
    };

    /// <summary>The steps taken since the start, for those that measure them.</summary>
    public static int Steps { get; private set; }

    internal static void Add(NavAgent agent) => s_agents.Add(agent);

    internal static void Remove(NavAgent agent) => s_agents.Remove(agent);

    internal static bool Contains(NavAgent agent) => s_agents.Contains(agent);

    /// <summary>Once a frame: the steps that the frame's time calls for, then the agents' places in between.</summary>
    internal static void Run()
    {
        foreach (NavAgent agent in s_agents)
        {
            agent.Notice();
        }

        s_pending += Time.Delta;
        int steps = 0;
        for (; s_pending >= StepTime && steps < MaxStepsAFrame; steps++)
        {
            s_pending -= StepTime;
            Step();
        }

        s_pending = Math.Min(s_pending, StepTime);
        float blend = s_pending / StepTime;
        foreach (NavAgent agent in s_agents)
        {
            agent.Show(blend);
        }
    }

    /// <summary>One step of 1/30 s: carving, paths, steering, moving.</summary>
    public static void Step()
    {
        Steps++;
        if (s_velocities.Length < s_agents.Count)
        {
            s_velocities = new Vector2[s_agents.Count * 2];
        }

        // Where an obstacle's new cut pushes an agent out is part of this step's way, which the others then mind.
        foreach (NavAgent agent in s_agents)
        {
            (agent.PreviousPosition, agent.PreviousYaw) = (agent.SimulatedPosition, agent.Yaw);
        }

        Carving.Update();
        for (int i = 0; i < s_agents.Count; i++)
        {
            s_agents[i].Prepare();
            s_velocities[i] = s_agents[i].Preferred();
        }

        for (int i = 0; i < s_agents.Count; i++)
        {
            NavAgent agent = s_agents[i];
            Vector2 wanted = Avoid(i, s_velocities[i]);
            Vector2 change = wanted - agent.FlatVelocity;
            float most = agent.Acceleration * StepTime;
            if (change.LengthSquared() > most * most)
            {
                change = Vector2.Normalize(change) * most;
            }

            agent.FlatVelocity += change;
        }

        foreach (NavAgent agent in s_agents)
        {
            if (agent.Polygon != null)
            {
                agent.Settle(Convex.Flat(agent.SimulatedPosition) + (agent.FlatVelocity * StepTime));
                Turn(agent);
            }
        }

        // Pushing one pair apart may push it into a third, or against a wall that pushes back: settle a few times.
        for (int pass = 0; pass < SeparationPasses; pass++)
        {
            Separate();
        }
    }

    private static Vector2 Avoid(int index, Vector2 preferred)
    {
        float speed = preferred.Length();
        if (speed < 1e-3f)
        {
            return preferred;
        }

        NavAgent agent = s_agents[index];
        Vector2 here = Convex.Flat(agent.SimulatedPosition);
        Vector2 heading = preferred / speed;
        var right = new Vector2(heading.Y, -heading.X);
        Vector2 steer = Vector2.Zero;
        float brake = 1;
        for (int j = 0; j < s_agents.Count; j++)
        {
            NavAgent other = s_agents[j];
            Vector2 apart = Convex.Flat(other.SimulatedPosition) - here;
            float reach = agent.Radius + other.Radius + Clearance;
            if (j == index || apart.Length() > (speed * Horizon) + reach + 1)
            {
                continue;
            }

            Vector2 closing = preferred - other.FlatVelocity;
            float closingSpeed = closing.LengthSquared();
            float time = closingSpeed < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(apart, closing) / closingSpeed, 0, Horizon);
            Vector2 nearest = apart - (closing * time);
            float miss = nearest.Length();
            if (miss >= reach)
            {
                continue;
            }

            // The other is on the left at its nearest, or dead ahead: pass it on the right.
            Vector2 away = Convex.Cross(heading, nearest) >= -1e-3f ? right : -right;
            float urgency = (reach - miss) / reach * (1 - (time / Horizon));
            steer += away * (urgency * speed * 1.5f);
            if (apart.Length() < reach && Vector2.Dot(apart, heading) > 0)
            {
                brake = MathF.Min(brake, MathF.Max(0.2f, (apart.Length() - agent.Radius - other.Radius) / Clearance));
            }
        }

        Vector2 wanted = preferred + steer;
        return wanted.LengthSquared() < 1e-8f ? Vector2.Zero : Vector2.Normalize(wanted) * speed * brake;
    }

    private static void Turn(NavAgent agent)
    {
        if (agent.FlatVelocity.LengthSquared() < 1e-4f)
        {
            return;
        }

        float target = NavAgent.YawOf(agent.Velocity);
        float turn = ((target - agent.Yaw + 540) % 360) - 180;
        float most = agent.AngularSpeed * StepTime;
        agent.Yaw = (agent.Yaw + Math.Clamp(turn, -most, most) + 360) % 360;
    }

    /// <summary>Pushes apart agents that overlap; one that stands still gives way only to one that stands.</summary>
    private static void Separate()
    {
        for (int i = 0; i < s_agents.Count; i++)
        {
            for (int j = i + 1; j < s_agents.Count; j++)
            {
                NavAgent one = s_agents[i];
                NavAgent other = s_agents[j];
                Vector2 a = Convex.Flat(one.SimulatedPosition);
                Vector2 b = Convex.Flat(other.SimulatedPosition);
                float overlap = one.Radius + other.Radius - Vector2.Distance(a, b);
                if (overlap <= 0 || one.Polygon == null || other.Polygon == null)
                {
                    continue;
                }

                Vector2 direction = a == b ? Vector2.UnitX : Vector2.Normalize(b - a);
                bool oneMoves = one.FlatVelocity.LengthSquared() > 1e-4f;
                bool otherMoves = other.FlatVelocity.LengthSquared() > 1e-4f;
                float share = oneMoves == otherMoves ? 0.5f : oneMoves ? 1 : 0;
                one.Settle(a - (direction * (overlap * share)));

                // What a wall or an obstacle kept the one from giving, the other gives.
                float given = Vector2.Dot(a - Convex.Flat(one.SimulatedPosition), direction);
                other.Settle(b + (direction * (overlap - given)));
            }
        }
    }
}
