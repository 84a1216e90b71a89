using System.Numerics;
using Engine.Audio;

namespace Game.Characters;

/// <summary>The orders other components give an agent: the player's use, a move to a point, a change of side.</summary>
public sealed partial class AI
{
    /// <summary>Seconds within which a second use neither toggles following again nor breaks a run of rapid uses.</summary>
    public const float CommandSpacing = 0.5f;

    /// <summary>The player used this ally: it turns to face the player and toggles between following and staying.</summary>
    public void CommandNPC()
    {
        if (factionNum != 1 || !followOnUse || !IsActiveAndEnabled)
        {
            return;
        }

        float now = Now;
        if (now - commandedTime > CommandSpacing)
        {
            orderedMove = false;
            cancelRotate = false;
            commandedTime = now;
            if (attackFinished && !turning && playerTransform != null)
            {
                StopRoutine(nameof(RotateTowards));
                StartRoutine(nameof(RotateTowards), RotateTowards(playerTransform.Position, 10f, 2f, false));
            }

            if (followPlayer)
            {
                if ((stayFx1 != null || stayFx2 != null) && !JokeStillPlaying(now))
                {
                    Speak(World.Random.Value > 0.5f ? stayFx1 : stayFx2);
                }

                startPosition = myTransform.Position;
                followPlayer = false;
            }
            else
            {
                if ((followFx1 != null || followFx2 != null) && !JokeStillPlaying(now))
                {
                    Speak(World.Random.Value > 0.5f ? followFx1 : followFx2);
                }

                followPlayer = true;
            }
        }

        CountRapidUse(now);
    }

    /// <summary>Sends the agent to a point; when <paramref name="runToPos"/> it runs there as an ordered move.</summary>
    public void GoToPosition(Vector3 position, bool runToPos)
    {
        startPosition = position;
        orderedMove = runToPos;
        cancelRotate = true;
    }

    /// <summary>Moves the agent to another side; it forgets its target at once.</summary>
    public void ChangeFaction(int factionChange)
    {
        DropTarget();
        factionNum = factionChange;
    }

    /// <summary>Speaks a line on the voice emitter at a slightly random pitch; an unset clip says nothing.</summary>
    public void Speak(SoundClip? clip)
    {
        if (clip == null || vocalFx == null)
        {
            return;
        }

        vocalFx.Clip = clip;
        vocalFx.Pitch = World.Random.Range(0.94f, 1f);
        vocalFx.Blend3D = 1f;
        vocalFx.PlayOnceOver(clip);
    }

    private bool JokeStillPlaying(float now) => jokeFx != null && jokePlaying + jokeFx.LengthSeconds > now;

    private void CountRapidUse(float now)
    {
        if (jokeFx == null)
        {
            return;
        }

        float reference;
        if (jokeCount != 0)
        {
            reference = talkedTime;
        }
        else
        {
            talkedTime = now;
            reference = now;
        }

        if (now < reference + CommandSpacing)
        {
            talkedTime = now;
            jokeCount++;
            if (jokeCount > jokeActivate)
            {
                Speak(jokeFx2 != null && World.Random.Value <= 0.5f ? jokeFx2 : jokeFx);
                jokePlaying = now;
                jokeCount = 0;
            }
        }
        else
        {
            jokeCount = 0;
        }
    }
}
