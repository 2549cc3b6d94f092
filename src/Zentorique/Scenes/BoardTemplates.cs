/*
 * Prepares what a board scene needs before play: a camera, and switched-off template objects
 * handed to its controller. AssignTo walks the letters by index; the index picks the colour and
 * sprites in BoardLook, while the letter is the key under which the controller finds them. A
 * PlayBoard also receives the extra dot styles, pointers and highlights for the leading letters.
 * Every template object is made by Template, so name, sprite, draw order and collider are set in
 * one place.
 */
using System.Numerics;
using Zentorique.Core;
using Zentorique.Platform;

namespace Zentorique.Scenes;

/// <summary>The hidden templates and sprites every board scene hands its controller, and its camera.</summary>
internal static class BoardTemplates
{
    public static void AddCamera(World world)
    {
        var cameraObject = world.Create(Camera.MainName);
        // Lower Z is nearer the viewer, so whatever is raised above the board must stay above -10;
        // BoardCursor uses -6.
        cameraObject.position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = BoardLook.Background;
    }

    public static void AssignTo(World world, BoardController board)
    {
        board.Square = Template(world, "Square", BoardLook.PlainSquare, BoardLook.SquareOrder, colliderSize: 1f);
        board.Square.tag = BoardNames.SquareTag;

        for (int i = 0; i < ColorTags.Count; i++)
        {
            char letter = BoardLook.Letter(i);
            board.Dot[letter] = Template(world, "Dot" + letter, BoardLook.Dot(i, 1), BoardLook.DotOrder, colliderSize: 0.8f);

            var link = Template(world, "Link" + letter, BoardLook.Segment(i), BoardLook.SegmentOrder);
            // 1.34 long by 0.34 thick: the capsule runs 0.17 past each end of a one-unit step, so
            // the round ends of two links meeting at a corner overlap without a notch.
            link.spriteRenderer!.size = new Vector2(1f + BoardLook.SegmentThickness, BoardLook.SegmentThickness);
            link.tag = ColorTags.Of(letter)!;
            board.Link[letter] = link;

            // Style 3 takes its shape from BoardLook.Shapes, which has ten entries, so a
            // StyledCount above 10 needs more shapes first or the lookup throws.
            if (i < LetterTable.StyledCount && board is PlayBoard play)
                AssignStyled(world, play, i, letter);
        }
        if (board is PlayBoard playBoard)
            playBoard.OriginalSquare = BoardLook.PlainSquare;
    }

    /// <summary>Dot styles 2 and 3, the drag pointer and the highlight of a letter A..J.</summary>
    private static void AssignStyled(World world, PlayBoard board, int i, char letter)
    {
        board.Dot2[letter] = Template(world, $"Dot{letter}2", BoardLook.Dot(i, 2), BoardLook.DotOrder, colliderSize: 0.8f);
        board.Dot3[letter] = Template(world, $"Dot{letter}3", BoardLook.Dot(i, 3), BoardLook.DotOrder, colliderSize: 0.8f);
        var pointer = Template(world, "Pointer" + letter, BoardLook.PointerSprite(i), BoardLook.PointerOrder);
        pointer.spriteRenderer!.size = new Vector2(1.6f, 1.6f);
        board.Pointer[letter] = pointer;
        board.HighlightSquare[letter] = BoardLook.Highlight(i);
    }

    private static GameObject Template(World world, string name, Sprite sprite, int order, float colliderSize = 0)
    {
        var template = world.Create(name);
        var renderer = template.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        // Links and pointers pass no size and so get no collider, unlike squares and dots.
        if (colliderSize > 0)
            template.AddComponent<BoxCollider>().size = new Vector2(colliderSize, colliderSize);
        template.SetActive(false);
        return template;
    }
}
