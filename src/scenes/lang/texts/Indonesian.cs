/*
 * Delivers the Indonesian texts for menus, controls, tips, dialogs, shop, levels and missions in
 * one shared LanguageTexts object. Its arguments go from the general string list through three
 * number templates to two parallel lists of sixteen, the mission names and the mission goals. The
 * class does no work beyond creating that object during type initialisation. A maintainer mainly
 * has to guard positions: those in the long list decide which label a string becomes, and those in
 * the two mission lists tie a name to its goal.
 */
namespace Quadform.Scenes.Lang.Texts;

/// <summary>
/// Pure data behind one static field, so no instance is ever made. Sentences speak to the player
/// informally, with "kamu" and the ending "-mu", and the robot, car, lion and drone keep the same
/// words in labels, tips and key help: Robot, Mobil, Singa, Drone.
/// </summary>
internal static class Indonesian
{
    /// <summary>
    /// Labels may coincide without being the same entry: "TEMBAK" stands at index 25 and 29,
    /// counting from zero, and both must stay so that later strings keep their places. The list
    /// closes with "CAKAR" and then "AMBIL", whose order matters just as much. In the mission lists
    /// entry n of one belongs to entry n of the other: the fourth name, "Kunci yang Hilang", goes
    /// with "Kunci dan remote, kalahkan 2". Insert or reorder missions in both lists at once. Enemy
    /// counts in the goals are typed by hand, so they need editing when a mission's setup changes.
    /// The story template turns 1, 1, 20 into "Cerita 1 · level 1–20".
    /// </summary>
    public static readonly LanguageTexts Texts = new(
    [
        "Lanjut ▶", "TUMBANG", "Petarung", "Pelari", "Penjaga", "Penyerang",
        "TARGET TERCAPAI", "MISI SELESAI", "MISI GAGAL", "Area aman",
        "KOIN DIDAPAT", "Beranda", "Main lagi", "Berikutnya ▶", "Kamu tumbang. Tarik napas dan coba lagi.", "Coba lagi",
        "DIJEDA", "Lanjutkan", "Mulai ulang",
        "PUKUL", "LOMPAT", "SINGA", "MOBIL", "SERANG", "ROBOT", "TEMBAK", "TERKAM", "AUM", "TERBANG", "TEMBAK", "BATAS KETINGGIAN",
        "Bahasa", "MISI", "KARAKTER", "Ganti tanah", "Coba kit ▶", "Robot · Mobil · Singa · Drone",
        "Beri nilai", "Game lain", "KAMERA",
        "GAS", "REM", "REM TANGAN",
        "ROBOT  ·  MOBIL  ·  SINGA  ·  DRONE", "MULAI", "tekan Enter atau klik Mulai", "MAIN", "Pengaturan",
        "Beri nilai", "Coba kit", "Keluar", "SUARA NYALA", "SUARA MATI", "empat wujud · empat puluh misi", "PENGATURAN",
        "Volume", "Tampilan", "Ukuran jendela", "Selesai", "SUKA QUADFORM?", "Nilai di toko sangat membantu. Hanya sebentar.",
        "Nilai sekarang", "Nanti", "SEBELUM PERGI", "Mau memberi nilai Quadform di toko? Atau keluar dulu?",
        "Keluar dari game", "KELUAR DARI QUADFORM?", "Kemajuanmu sudah disimpan.", "Tetap di sini", "GAME LAIN",
        "Tutup", "Kembali", "MENU UTAMA", "Kembali ke hanggar", "KARAKTER", "Tim berdatangan", "PETA LEVEL", "Membuka peta",
        "CERITA", "Membalik halaman", "BERSIAPLAH", "Memuat misi", "Tips: ganti wujud dengan tombol di kanan, atau tombol 1 sampai 4.",
        "Tips: koin dari misi bisa membeli karakter baru.", "Tips: setiap karakter tetap berwarna sama di setiap wujud.",
        "Tips: setiap cerita punya dua puluh level; level berikutnya berkedip di peta.", "Tips: selesaikan dengan nyawa 100 atau lebih untuk mendapat tiga bintang.",
        "CARA BERMAIN", "Setiap misi punya target di atas layar. Capai sebelum nyawamu habis: makin banyak nyawa tersisa, makin banyak bintang.",
        "Di layar: pedal dan stik menggerakkanmu, tombol bulat menyerang, dan tombol wujud di kanan mengganti wujud. Semua tombol bisa diklik.",
        "KEYBOARD & MOUSE", "GAMEPAD", "Bergerak", "Melihat sekitar", "Menyerang", "Melompat", "Ganti wujud", "Menembak (singa, mobil)",
        "Kamera mobil", "Jeda / kembali", "W A S D atau tombol panah", "mouse", "klik kiri atau Ctrl kiri", "1 robot · 2 mobil · 3 singa · 4 drone",
        "C saat menyetir", "stik kiri", "stik kanan", "X (tombol kiri)", "A (tombol bawah)", "tombol wujud di layar",
        "tombol tembak di layar", "tombol CAM", "tombol jeda, kanan atas", "Lewati ▶", "< Kembali", "Dapatkan koin",
        "BELI", "< > atau A / D untuk melihat · Enter untuk beli atau main · Esc untuk kembali", "KOIN KURANG",
        "Menangkan misi untuk koin, atau tonton video singkat untuk hadiah koin.", "Tonton video", "Atur ulang level",
        "Selesaikan level untuk membuka berikutnya · Esc untuk kembali", "ATUR ULANG LEVEL?", "Semua level terkunci lagi kecuali yang pertama. Bintang, koin, dan karakter tetap ada.",
        "Atur ulang", "Simpan", "TERKUNCI", "SEGERA HADIR",
        "Layar penuh", "Jendela", "Dimiliki", "Belum dimiliki",
        "Coba iklan",
        "Pasang sekarang", "Tekan game untuk membuka halaman tokonya",
        "LEDAKKAN", "Dekati mobil geng untuk meledakkannya", "KEKUATAN", "SPESIAL", "TEMBAKAN", "GEMPA", "PETIR", "API",
        "CAKAR",
        "AMBIL",
    ],
    "LEVEL {0}", "Main level {0}", "Cerita {0} · level {1}–{2}",
    ["Lapangan Latihan", "Pengecoran", "Rongsokan saat Senja", "Kunci yang Hilang", "Waktu Makan", "Peta Pengecoran", "Sang Tawanan", "Melewati Portal", "Masalah Besar", "Kejar Ambulans", "Halaman Banjir", "Sif Malam", "Geng Rongsokan", "Pengepungan Halaman", "Mobil Pelarian", "Gudang Senjata"],
    ["Kalahkan 3 perampok", "Habisi ke-6 musuh", "Hentikan 5 perusak dan mobilnya", "Kunci dan remote, kalahkan 2", "Makan 3 hidangan, kalahkan 3", "Kotak peta, remote, kalahkan 4", "Kalahkan 5 penjaga, bebaskan dia", "Robot lewat portal, kalahkan 4", "Kalahkan si raksasa dan gengnya", "Kalahkan 2, hancurkan ambulans", "Kalahkan 4, jauhi air", "Kalahkan 3 dan si raksasa", "Kalahkan 5 geng rongsokan", "Kalahkan 5 penyerang", "Kalahkan 2, hancurkan mobil", "Bersenjatalah, kalahkan 4"]);
}
