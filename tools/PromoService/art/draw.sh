#!/usr/bin/env bash
# Draws the sample games' pictures (icons, list pictures, full-screen pictures) with ImageMagick.
# Run from anywhere; the pictures land in ../content/pictures. The font is the game's own DejaVu.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
out="$here/../content/pictures"
font="$here/../../../assets/fonts/DejaVuSans-Bold.ttf"
mkdir -p "$out"

# slug | title | tagline | top colour | bottom colour | accent | emblem
games=(
  "copperwing|Copperwing Couriers|Parcels by propeller over a windy archipelago|#F2994A|#8E3B12|#FFE3B3|plane"
  "lanternbay|Lantern Bay Drift|Night races along the harbour lights|#2D9CDB|#0B2545|#FFD166|wave"
  "orchardgolem|Orchard Golem|A gentle giant tends a stubborn orchard|#6FCF97|#1D5B3A|#F9F871|tree"
  "tintide|Tin Tide Tanks|Wind-up tanks battle on the rising tide|#9B8CFF|#2B1E6B|#C6F6FF|gear"
  "marblemoss|Marble Moss Run|Roll a marble through mossy ruins|#56CCF2|#0E5E6F|#E0FF9F|marble"
  "cometkitchen|Comet Kitchen|Cook for hungry astronauts before the comet passes|#EB5757|#5A1A2E|#FFF0A8|star"
)

emblem() { # kind size cx cy colour -> draw arguments
  local kind=$1 s=$2 cx=$3 cy=$4 c=$5
  local r=$((s / 2))
  case $kind in
    plane)  echo "-fill $c -draw \"polygon $((cx - r)),$((cy + r / 6)) $((cx + r)),$((cy - r / 3)) $((cx - r / 4)),$((cy + r / 2)) $((cx - r / 3)),$((cy + r))\"" ;;
    wave)   echo "-fill none -stroke $c -strokewidth $((s / 10)) -draw \"bezier $((cx - r)),$cy $((cx - r / 2)),$((cy - r)) $((cx)),$((cy + r)) $((cx + r)),$cy\" -stroke none -fill $c -draw \"circle $cx,$((cy - r * 2 / 3)) $((cx + s / 10)),$((cy - r * 2 / 3))\"" ;;
    tree)   echo "-fill $c -draw \"circle $cx,$((cy - r / 4)) $((cx + r * 3 / 4)),$((cy - r / 4))\" -draw \"rectangle $((cx - s / 14)),$((cy + r / 3)) $((cx + s / 14)),$((cy + r))\"" ;;
    gear)   echo "-fill none -stroke $c -strokewidth $((s / 6)) -draw \"circle $cx,$cy $((cx + r * 2 / 3)),$cy\" -stroke $c -strokewidth $((s / 12)) -draw \"line $((cx - r)),$cy $((cx + r)),$cy\" -draw \"line $cx,$((cy - r)) $cx,$((cy + r))\" -stroke none" ;;
    marble) echo "-fill $c -draw \"circle $cx,$cy $((cx + r * 3 / 4)),$cy\" -fill '#FFFFFF' -draw \"circle $((cx - r / 4)),$((cy - r / 4)) $((cx - r / 4 + s / 12)),$((cy - r / 4))\"" ;;
    star)   echo "-fill $c -draw \"polygon $cx,$((cy - r)) $((cx + r / 4)),$((cy - r / 4)) $((cx + r)),$((cy - r / 4)) $((cx + r / 3)),$((cy + r / 6)) $((cx + r * 2 / 3)),$((cy + r)) $cx,$((cy + r / 2)) $((cx - r * 2 / 3)),$((cy + r)) $((cx - r / 3)),$((cy + r / 6)) $((cx - r)),$((cy - r / 4)) $((cx - r / 4)),$((cy - r / 4))\"" ;;
  esac
}

for row in "${games[@]}"; do
  IFS='|' read -r slug title tagline top bottom accent kind <<<"$row"
  # icon: a rounded tile with the emblem
  eval convert -size 192x192 "gradient:'$top'-'$bottom'" $(emblem "$kind" 110 96 92 "'$accent'") \
    \\\( +clone -alpha extract -fill black -colorize 100 -fill white -draw "'roundrectangle 0,0 191,191 36,36'" \\\) -alpha off -compose CopyOpacity -composite \
    -strip "'$out/${slug}_icon.png'"
  # list picture: the emblem at the left, the title and a line of text
  eval convert -size 480x270 "gradient:'$top'-'$bottom'" $(emblem "$kind" 150 110 135 "'$accent'") \
    -font "'$font'" -fill white -pointsize 30 -annotate +200+120 "'$(echo "$title" | sed 's/ \([^ ]*\)$/\\n\1/')'" \
    -fill "'$accent'" -pointsize 16 -annotate +200+215 "'PLAY NOW'" -strip "'$out/${slug}_list.png'"
  # full-screen picture: a large emblem, the title and the tagline
  eval convert -size 1280x720 "gradient:'$top'-'$bottom'" -fill "'#FFFFFF22'" -draw "'circle 1040,360 1040,60'" $(emblem "$kind" 340 1040 360 "'$accent'") \
    -font "'$font'" -fill white -pointsize 78 -annotate +90+300 "'$(echo "$title" | sed 's/ \([^ ]*\)$/\\n\1/')'" \
    -fill "'$accent'" -pointsize 27 -annotate +94+560 "'$tagline'" -quality 86 -strip "'$out/${slug}_full.jpg'"
done
ls -la "$out"
