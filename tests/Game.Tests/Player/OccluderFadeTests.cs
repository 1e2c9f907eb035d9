using System.Numerics;
using SummitRun.Game.Player;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Tests.Player;

public class OccluderFadeTests
{
    sealed class Scene
    {
        public readonly HeadlessHost Host = new(new EngineOptions { StrictErrors = true }, 1f / 60f);
        public readonly SceneObject Camera, Target, Post, Wall, BodyPart;
        public readonly Material PostLook = new("Post") { Color = new Color(0.4f, 0.3f, 0.2f) };
        public readonly OccluderFade Fade;

        public Scene()
        {
            var e = Host.Engine;
            var course = e.CreateObject("Course");
            // A post between the camera and the character, and a solid wall off to the side.
            Post = Piece(e, course.Transform, "Post", new Vector3(0f, 1.5f, -3f), new Vector3(0.3f, 3f, 0.3f), PostLook);
            Wall = Piece(e, course.Transform, "Wall", new Vector3(0f, 1.5f, -3f), new Vector3(1f, 1f, 1f), new Material("Wall"));
            Wall.Transform.Position = new Vector3(6f, 1.5f, -3f);
            Wall.AddComponent(new BoxCollider { Size = Vector3.One });
            var player = e.CreateObject("Player");
            player.Transform.Position = new Vector3(0f, 0f, -6f);
            var body = e.CreateObject("Body", player.Transform);
            BodyPart = Piece(e, body.Transform, "Torso", new Vector3(0f, 1f, -6f), new Vector3(0.5f, 1f, 0.3f), new Material("Shirt"));
            Target = e.CreateObject("CameraRoot", player.Transform);
            Target.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
            Camera = e.CreateObject("Main Camera");
            Camera.Transform.Position = new Vector3(0f, 1.5f, 0f);
            Fade = Camera.AddComponent(new OccluderFade { target = Target.Transform, course = course.Transform, body = body.Transform });
        }

        static SceneObject Piece(Engine e, Transform parent, string name, Vector3 at, Vector3 size, Material look)
        {
            var o = e.CreateObject(name, parent);
            o.Transform.Position = at;
            o.Transform.LocalScale = size;
            o.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = look });
            return o;
        }
    }

    [Fact]
    public void A_post_between_camera_and_character_fades_and_comes_back_solid_once_out_of_the_way()
    {
        var s = new Scene();
        s.Host.RunSeconds(0.5);
        var post = s.Post.GetComponent<MeshRenderer>()!;
        Assert.True(s.Fade.IsFaded(post));
        var seen = post.Materials[0];
        Assert.True(seen.IsTransparent);
        Assert.Equal(s.Fade.fadedAlpha, seen.Color.A, 2);
        // The post's own material is left as it was (other renderers may share it).
        Assert.Equal(1f, s.PostLook.Color.A);
        Assert.False(s.PostLook.IsTransparent);
        Assert.False(s.Fade.IsFaded(s.Wall.GetComponent<MeshRenderer>()!));

        // The character walks out from behind it.
        s.Target.Transform.Parent!.Position = new Vector3(4f, 0f, -6f);
        s.Host.RunSeconds(0.5);
        Assert.False(s.Fade.IsFaded(post));
        Assert.Same(s.PostLook, post.Materials[0]);
    }

    [Fact]
    public void The_body_fades_only_when_the_camera_is_pushed_in_close()
    {
        var s = new Scene();
        var torso = s.BodyPart.GetComponent<MeshRenderer>()!;
        s.Host.RunSeconds(0.5);
        Assert.False(s.Fade.IsFaded(torso));
        s.Camera.Transform.Position = new Vector3(0f, 1.5f, -6.8f);
        s.Host.RunSeconds(0.5);
        Assert.True(s.Fade.IsFaded(torso));
        Assert.True(torso.Materials[0].Color.A < 0.5f);
    }
}
